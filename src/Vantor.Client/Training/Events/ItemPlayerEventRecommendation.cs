/*
 * Shows one tactic recommendation as a row and, on a tap, sends the squad's first setup with that
 * one tactic changed. SetData turns the row's Index and the value into a sentence through Words,
 * then asks OpponentReport whether the setup plays it already, which decides between the button
 * and the applied chip. onClickOk lets OpponentReport build the changed copy and leaves the rest
 * to two callbacks; saving is true from the request until one of them runs.
 */
namespace Vantor.Client.Training;

/// <summary>
/// One of the coach's four tactic recommendations, by its place in the list: mentality, passing direction, passing
/// style, tackling style. A tap saves it into the squad's first setup; the setup changes only once the save is accepted.
/// </summary>
public sealed class ItemPlayerEventRecommendation : ScrBaseItemScript<int>
{
    /// <summary>
    /// Indexed by the value itself, since mentality counts from 0. The arrays below are read at
    /// value - 1, so a value of 2 is the last word here but the middle one in passing.
    /// </summary>
    static readonly string[] mentalities = ["防守", "平衡", "进攻"];
    static readonly string[] directions = ["左路", "中路", "右路"];
    static readonly string[] passing = ["短传", "混合", "长传"];
    static readonly string[] tackling = ["保守", "通常", "凶狠"];

    Label Text_Des = null!;
    TextButton Btn_ok = null!;
    Widget Obj_okRight = null!;
    int _value;
    TeamSetupData? _curInfo;
    bool saving;

    public bool IsApplied => Obj_okRight.Active;

    public int Value => _value;

    static TeamSetupData? FirstSetup => TeamManager.Instance.teamPlayerDataSelf.teamSetDatas.FirstOrDefault();

    /// <summary>The recommendation in words, untranslated: the row's sentence and the value's word.</summary>
    public static (string Sentence, string Word) Words(int index, int value) =>
        index switch
        {
            0 => ("球员心态采用<color=#FFA301>{0}</color>心态", WordOf(mentalities, value, "平衡")),
            1 when value == 4 => ("传球方向保持不变", ""),
            1 when value is >= 1 and <= 3 => ("更多传球走<color=#FFA301>{0}</color>", directions[value - 1]),
            1 => ("", ""),
            2 => ("传球方式采用<color=#FFA301>{0}</color>", WordOf(passing, value - 1, "混合")),
            3 => ("拼抢方式采用<color=#FFA301>{0}</color>", WordOf(tackling, value - 1, "通常")),
            _ => ("", ""),
        };

    /// <summary>
    /// A value outside the array falls back to the given word instead of throwing: passing style 0
    /// looks at -1 and reads as the middle word.
    /// </summary>
    static string WordOf(string[] words, int at, string otherwise) =>
        at >= 0 && at < words.Length ? words[at] : otherwise;

    public override void SetData(int value)
    {
        (_value, _curInfo, saving) = (value, FirstSetup, false);
        var (sentence, word) = Words(Index, value);
        Text_Des.Text =
            sentence.Length == 0 ? ""
            : word.Length == 0 ? LanguageManager.GetLanguageString(sentence)
            : LanguageManager.Format(sentence, LanguageManager.GetLanguageString(word));
        Btn_ok.Interactable = true;
        // Words gave an empty sentence for such an index, and the button and chip keep the state
        // they had.
        if (Index is < 0 or > 3)
            return;
        // Without a setup the row counts as not applied, so the button shows although onClickOk
        // then returns at once.
        ShowApplied(_curInfo is not null && OpponentReport.IsApplied(Index, value, _curInfo));
    }

    void ShowApplied(bool applied) => (Btn_ok.Active, Obj_okRight.Active) = (!applied, applied);

    public void onClickOk()
    {
        // The setup is read again at the tap, so the copy that is sent starts from the current one
        // and not from the one SetData saw.
        if (saving || (_curInfo = FirstSetup) is not { } setup)
            return;
        saving = true;
        Btn_ok.Interactable = false;
        PageManager.Instance.ShowLoading();
        TeamManager.Instance.RequestSquadSetupSave(
            setup.index,
            OpponentReport.Applied(Index, _value, setup),
            "",
            _ =>
            {
                saving = false;
                // The button is hidden here but stays locked; the next SetData unlocks it.
                ShowApplied(true);
                TeamManager.Instance.ChangeSetup();
                PageManager.Instance.CloseLoading();
            },
            () =>
            {
                // The squad's setup was never touched: the row may be tried again.
                saving = false;
                Btn_ok.Interactable = true;
                PageManager.Instance.CloseLoading();
            }
        );
    }

    protected override Node Build() =>
        Kit.ListRow(
            Kit.Icon(Glyph.ClipboardText, 36).Toned(Tone.Info),
            Text_Des = Kit.Body().Lines(2).Grow(),
            new Widget(
                Btn_ok = Kit.Primary("采纳", onClickOk).Compact(),
                Obj_okRight = Kit.Chip(Tone.Go, "已采纳").At(Anchor.Center)
            ).Sized(132, Theme.TapHeight)
        );
}
