namespace Lanternmoor.Game;

/// <summary>A registered console command; only the handler is used, the two hints stay empty.</summary>
public sealed class Command
{
    public Command(CommandHandler handler, string[]? paramCandidates = null, bool multipleArgs = false)
    {
        this.handler = handler;
        this.paramCandidates = paramCandidates ?? Array.Empty<string>();
        this.multipleArgs = multipleArgs;
    }

    public CommandHandler handler { get; }

    public string[] paramCandidates { get; }

    public bool multipleArgs { get; }
}
