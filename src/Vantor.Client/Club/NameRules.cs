namespace Vantor.Client.Club;

/// <summary>What the rename pages share: a field that masks filtered words as they are typed, and the length rule.</summary>
public static class NameRules
{
    public const int ShortestName = 4;
    public const int LongestName = 16;

    public static TextField Input()
    {
        var field = Kit.Input(LongestName, "名字长度需在4-16个字符之间");
        field.Changed += text =>
        {
            if (FilterWord.ReplaceFilterWordsEx(text) is (var masked, true))
                field.Text = masked;
        };
        return field;
    }

    /// <summary>Toasts why a name will not do; true when it will.</summary>
    public static bool Allows(string name)
    {
        if (name.Length == 0)
            Feedback.Toast("名字不能为空");
        else if (GameText.StringLength(name) is < ShortestName or > LongestName)
            Feedback.Toast("名字长度需在4-16个字符之间");
        else
            return true;
        return false;
    }
}
