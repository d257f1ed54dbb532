namespace Lanternmoor.Game;

/// <summary>Whether the first of the running seasonal events is the New Year's: the archmage card then sells its holiday discount.</summary>
public delegate bool IsNewYearSeason();
