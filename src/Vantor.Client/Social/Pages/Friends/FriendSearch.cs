using System.Globalization;

namespace Vantor.Client.Social;

/// <summary>How the id fields of the friend screens are read.</summary>
public static class FriendSearch
{
    /// <summary>The digits of the largest manager id.</summary>
    public const int IdLimit = 20;

    /// <summary>A manager id is digits only: no sign, no spaces, nothing that overflows 64 bits.</summary>
    public static bool TryReadId(string text, out ulong id)
    {
        id = 0;
        return text.Length > 0
            && text.All(char.IsAsciiDigit)
            && ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id);
    }

    /// <summary>The id typed, or null, having said why, when it is not another manager's; an empty field says nothing.</summary>
    public static ulong? OtherManager(string text, ulong ownId)
    {
        text = text.Trim();
        if (text.Length == 0)
            return null;
        // Only a manager id is sent: a text that is not one stays on this side.
        if (!TryReadId(text, out ulong id))
        {
            Feedback.Toast("请输入正确的经理ID");
            return null;
        }
        if (id == ownId)
        {
            Feedback.Toast("请输入其他经理的ID");
            return null;
        }
        return id;
    }

    /// <summary>Masks banned words as they are typed.</summary>
    public static void Censor(TextField field)
    {
        if (FilterWord.ReplaceFilterWordsEx(field.Text) is (var masked, true))
            field.Text = masked;
    }
}
