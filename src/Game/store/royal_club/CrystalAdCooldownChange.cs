namespace Lanternmoor.Game;

/// <summary>Gives the crystal reward advertisement its recharge duration for royal-club members (the rewarded-advertisement holder's).</summary>
public delegate void CrystalAdCooldownChange(float duration);
