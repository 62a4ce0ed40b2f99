using Barrage.Engine.Ui;
using Barrage.Game.Scene;

namespace Barrage.Desktop.Settings;

/// <summary>Whether an access code can be typed into the game's code field at all.</summary>
public static class AccessCodeCheck
{
    /// <summary>
    /// Why <paramref name="code"/> can never be typed into the code field (longer than it takes, counted as the field
    /// counts: characters as typed, so a character outside the basic plane is one), or null.
    /// </summary>
    public static string? Problem(string code)
    {
        var length = TextField.CountCharacters(code);
        return length > DeveloperScene.CodeMaxLength
            ? $"the access code is {length} characters long but the code field takes at most {DeveloperScene.CodeMaxLength}; it can never be entered"
            : null;
    }
}
