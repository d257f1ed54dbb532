namespace Lanternmoor.Game.Tests.UI;

/// <summary>A new-style window without a mediator that counts what the window manager asks of it.</summary>
public abstract class CountingWindow : BaseWindow
{
    public int Shows { get; private set; }

    public int Disposals { get; private set; }

    public int Closes { get; private set; }

    public override void Show()
    {
        base.Show();
        Shows++;
    }

    public override void Dispose()
    {
        base.Dispose();
        Disposals++;
    }

    public override void Close()
    {
        Closes++;
        base.Close();
    }
}
