namespace Barrage.Game.Core;

/// <summary>The values of the game that are settings rather than rules; the host fills <see cref="Current"/> before the scene loads.</summary>
/// <param name="AccessCode">The developer panel's access code.</param>
/// <param name="ReviewAddress">The store page opened when the player reviews the game.</param>
public sealed record GameConfig(string AccessCode, string ReviewAddress)
{
    /// <summary>The settings the running game reads.</summary>
    public static GameConfig Current { get; set; } = new("kelmarit", "https://barrage.example/review");
}
