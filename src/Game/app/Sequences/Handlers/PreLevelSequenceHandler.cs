namespace Lanternmoor.Game;

/// <summary>One chain of sequences; so far it holds no steps and only keeps its status.</summary>
public class PreLevelSequenceHandler : BaseSequenceHandler
{
}
