/*
 * Takes a new stadium name, masks filtered words while it is typed and checks its length before
 * sending it. OnClick_save sends the request, and OnRenamed stores the answer, closes the popup
 * and notifies the pages that show the name.
 */
namespace Vantor.Client.Grounds;

/// <summary>Renames the stadium, for coins.</summary>
[Layout(PageConfig.PageFieldChangeName)]
public sealed class PageFieldChangeName : PageBase
{
    /// <summary>
    /// Both bounds are allowed lengths, as GameText.StringLength counts them: 4 and 16 pass, 3 and
    /// 17 do not.
    /// </summary>
    const int ShortestName = 4;
    const int LongestName = 16;

    TextField inputField = null!;
    Label text_need_coin = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        (inputField.Text, text_need_coin.Text) = ("", $"{AvatarTable.RenameGoldCost}");
    }

    protected override Node Build()
    {
        inputField = Kit.Input(LongestName, "名字长度需在4-16个字符之间");
        inputField.Changed += text =>
        {
            // The text is written back only when the filter reports a hit, so other typing is left
            // untouched.
            if (FilterWord.ReplaceFilterWordsEx(text) is (var masked, true))
                inputField.Text = masked;
        };
        var coin = Kit.Image(GameItemManager.GetItemIconWithId(GameItemManager.CoinItemId), 28);
        return Kit.Popup(
            "修改球场名称",
            OnClickClose,
            inputField,
            Kit.Primary("保存", OnClick_save).WithCost(coin, text_need_coin = Kit.Strong())
        );
    }

    void OnClick_save()
    {
        Feedback.Click();
        string name = inputField.Text.Trim();
        if (TeamManager.HandleNoDoInBattling())
            return;
        // Asked after trimming and before the length, so a name of spaces alone gets its own
        // message.
        if (name.Length == 0)
            Feedback.Toast("名字不能为空");
        else if (GameText.StringLength(name) is < ShortestName or > LongestName)
            Feedback.Toast("名字长度需在4-16个字符之间");
        else
            ClubManager.Instance.RequestChangeStadiumName(
                name,
                Feedback.Masked<Proto.ChangeStadiumNameResponse>(OnRenamed)
            );
    }

    void OnRenamed(Proto.ChangeStadiumNameResponse reply)
    {
        // The name is taken from the reply and stored before the broadcast, on which
        // PageBuildField redraws its title.
        GameDataManager.Instance.clubData.StadiumName = reply.Name;
        Close();
        Feedback.Toast("球场名称修改成功");
        ObserverConfig.fieldNameChange.Broadcast();
    }
}
