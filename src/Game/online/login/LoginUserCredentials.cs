namespace Lanternmoor.Game;

/// <summary>The signed-in Apple user as the game keeps it; every value is empty until a sign-in fills it.</summary>
public class LoginUserCredentials
{
    /// <summary>The Apple user identifier.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>The identity token issued at sign-in, as text.</summary>
    public string AuthToken { get; set; } = string.Empty;

    /// <summary>Given name and family name joined by one blank.</summary>
    public string UserName { get; set; } = string.Empty;
}
