namespace Lanternmoor.Game;

/// <summary>The logic of the upload window: the parts to fill, the set-up and one more part saved.</summary>
public interface IDataUploadToCloudMediator : IMediator
{
    void SetPartsCount(int count);

    void SetUpWindow();

    void UpdateWindowProgressBar();

    /// <summary>Closes the window before the bar is full (the upload goes on without it).</summary>
    void CloseWindow();
}
