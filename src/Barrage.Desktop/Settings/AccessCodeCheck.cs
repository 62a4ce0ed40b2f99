using Barrage.Engine.Ui;
using Barrage.Game.Scene;

namespace Barrage.Desktop.Settings;

/// <summary>Whether an access code can be typed into the game's code field at all.</summary>
public static class AccessCodeCheck
{
    /// <summary>Why <paramref name="code"/> can never be typed into the code field (too long, or half a surrogate pair in it), or null.</summary>
    public static string? Problem(string code)
    {
        for (var i = 0; i < code.Length; i++)
        {
            if (char.IsHighSurrogate(code[i]) && i + 1 < code.Length && char.IsLowSurrogate(code[i + 1])) i++;
            else if (char.IsSurrogate(code[i]))
                return $"the access code holds half of a surrogate pair at character {i + 1}, which no keyboard types; it can never be entered";
        }

        var length = TextField.CountCharacters(code);
        return length > DeveloperScene.CodeMaxLength
            ? $"the access code is {length} characters long but the code field takes at most {DeveloperScene.CodeMaxLength}; it can never be entered"
            : null;
    }
}
