namespace Lanternmoor.Engine.Localization;

/// <summary>Answers named parameters of translations ("Hello, {PLAYER_NAME}!"); null when it does not know the name.</summary>
public interface ILocalizationParameterSource
{
    string? GetParameterValue(string name);
}
