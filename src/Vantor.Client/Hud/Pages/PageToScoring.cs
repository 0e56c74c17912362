/*
 * Offers two panels in one popup, of which one shows at a time: the choice between praise and
 * complaint, and the comment field. Praise hands over to the platform's rating and closes;
 * complaint swaps to the field through ShowComment, whose text is masked as it changes and sent on
 * confirmation.
 */
namespace Vantor.Client.Hud;

/// <summary>Asks for a rating in the store, or else for a comment.</summary>
[Layout(PageConfig.PageToScoring)]
public sealed class PageToScoring : PageBase
{
    const int LongestComment = 200;

    TextField input_comment = null!;
    Widget panel_comment = null!;
    Widget panel_choice = null!;
    /// <summary>
    /// Set only by a reply to a sent comment, so a request that brings none leaves the way to the
    /// field open.
    /// </summary>
    bool isCommented;

    protected override void OnClose() => ShowComment(false);

    protected override Node Build()
    {
        input_comment = Kit.Input(LongestComment, "请输入您的意见").Pad(16).Height(200);
        input_comment.IsMultiline = true;
        input_comment.Changed += MaskWords;
        return Kit.Popup(
            "喜欢这款游戏吗？",
            OnClickClose,
            panel_choice = Kit.Stack(
                    Kit.Stars(5, 72).Middle(),
                    Kit.Body("您的评价能帮助我们做得更好。").Centered(),
                    Kit.Buttons(Kit.Secondary("我要吐槽", OnClick_tucao), Kit.Primary("鼓励一下", OnClick_guli))
                )
                .Gap(Theme.Margin),
            panel_comment = Kit.Stack(
                    input_comment,
                    Kit.Buttons(Kit.Secondary("取消", () => ShowComment(false)), Kit.Primary("确定", OnClickSend))
                )
                .Gap(Theme.Margin)
                .Hidden()
        );
    }

    void ShowComment(bool shown)
    {
        // Emptied in both directions, so a cancelled draft is gone when the field shows again.
        input_comment.Text = "";
        ClosingShield.Show(panel_comment, shown);
        ClosingShield.Show(panel_choice, !shown);
    }

    void MaskWords(string text)
    {
        // The text is written back only when the filter reports a replacement; otherwise what the
        // player typed is left alone.
        if (FilterWord.ReplaceFilterWordsEx(text) is (var masked, true))
            input_comment.Text = masked;
    }

    void OnClick_guli()
    {
        PlatformReportManager.Instance.ToScoring();
        Close();
    }

    void OnClick_tucao()
    {
        if (isCommented)
            Feedback.Toast("您已经评价过了");
        else
            ShowComment(true);
    }

    void OnClickSend()
    {
        // An empty comment sends nothing, yet the page still closes. The text is read before
        // Close, since OnClose empties the field.
        if (input_comment.Text.Length > 0)
            GameDataManager.Instance.RequestComment(input_comment.Text, OnCommented);
        Close();
    }

    void OnCommented(Proto.CommentResponse reply)
    {
        isCommented = true;
        Feedback.Toast("感谢您的评价");
    }
}
