namespace Lanternmoor.Game;

/// <summary>Makes the computer opponent of a bot level, injected by the level scene.</summary>
public class FactoryBotLogicService : Factory<BotLogicService>
{
}
