/*
 * Edits the names and the shirt number of one footballer, with a shirt that follows the typing.
 * Open fills the fields from the PlayerData it gets, and Save sends them once FaultOf finds
 * nothing wrong. OnSaved then takes the values from the reply, not from the fields, and also
 * updates the teammate whose number was swapped.
 */
namespace Vantor.Client.Squad;

/// <summary>Changes an own footballer's names and shirt number, for coins.</summary>
[Layout(PageConfig.PageChangeName)]
public sealed class PageChangeName : PageBase
{
    /// <summary>
    /// Applies to the shorter of the two names, as measured by GameText.StringLength.
    /// </summary>
    const int ShortestName = 2;
    const int LongestName = 16;
    const uint HighestNumber = 99;

    TextField number = null!;
    TextField firstName = null!;
    TextField lastName = null!;
    ShirtView shirt = null!;
    Label cost = null!;

    public PlayerData CurPlayer { get; private set; } = null!;

    /// <summary>
    /// Read from the table at each use: for the label at opening and for the spending report after
    /// the reply.
    /// </summary>
    static int Price => PlayerTable.Instance.GetNameChangeCost();

    /// <summary>An empty field is 0, which keeps his number.</summary>
    uint TypedNumber => uint.TryParse(number.Text, out uint typed) ? typed : 0;

    /// <summary>The text that says what is wrong with an entry; null if it may be sent.</summary>
    public static string? FaultOf(string first, string last, uint number) =>
        string.IsNullOrWhiteSpace(first) || string.IsNullOrWhiteSpace(last) ? "姓名不能是空字符"
        : Math.Min(GameText.StringLength(first), GameText.StringLength(last)) < ShortestName ? "姓和名至少需2个字符"
        : number > HighestNumber ? "可修改号码最大不超过99"
        : null;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // Set before the fields, because a change of the number field calls ShowShirt, which reads
        // CurPlayer.
        CurPlayer = (PlayerData)args[0]!;
        (number.Text, firstName.Text, lastName.Text) = ($"{CurPlayer.number}", CurPlayer.firstName, CurPlayer.lastName);
        cost.Text = $"{Price}";
        ShowShirt();
    }

    public void Save()
    {
        if (TeamManager.HandleNoDoInBattling())
            return;
        // Blank names are reported first, then short ones, then the number. An empty number field
        // counts as 0 and passes; 100 is refused.
        if (FaultOf(firstName.Text, lastName.Text, TypedNumber) is { } fault)
            Feedback.Toast(fault);
        else
            SquadModel.Instance.CToSChangePlayerName(
                CurPlayer.ID,
                TypedNumber,
                firstName.Text,
                lastName.Text,
                Feedback.Masked<Proto.ChangePlayerNameResponse>(OnSaved)
            );
    }

    protected override Node Build()
    {
        // Three digits can be typed although 99 is the highest number, so FaultOf has to catch 100
        // to 999.
        number = Kit.Input(limit: 3);
        (number.Align, number.Filter) = (Align.Center, (_, typed) => char.IsAsciiDigit(typed));
        number.Changed += _ => ShowShirt();
        return Kit.Popup(
            "修改球员信息",
            OnClickClose,
            Kit.Line(
                    Kit.Stack(shirt = Kit.Shirt(136), number).Width(140),
                    Kit.Stack(
                            Kit.Caption("球员名"),
                            firstName = NameField(),
                            Kit.Caption("球员姓"),
                            lastName = NameField()
                        )
                        .Grow()
                )
                .Gap(Theme.Loose)
                .Align(Align.End),
            Kit.Caption("号码已被占用时，两名球员将互换号码。").Centered(),
            Kit.Primary("保存", Save).WithCoins(out cost).Named("saveBtn")
        );
    }

    static TextField NameField()
    {
        var field = Kit.Input(LongestName);
        // Writes the filtered words back while typing, so Save reads text that has been through
        // the filter.
        field.Changed += text => field.Text = FilterWord.ReplaceFilterWords(text);
        return field;
    }

    /// <summary>
    /// An empty field, 0 or a number above 99 shows the current number: for a player with 7, typing
    /// 100 brings back the 7.
    /// </summary>
    void ShowShirt() =>
        shirt.Show(
            FootballerView.HomeShirt(CurPlayer),
            TypedNumber is > 0 and <= HighestNumber ? TypedNumber : CurPlayer.number
        );

    void OnSaved(Proto.ChangePlayerNameResponse reply)
    {
        Close();
        var team = TeamManager.Instance;
        (CurPlayer.number, CurPlayer.firstName, CurPlayer.lastName) = (reply.Number, reply.FirstName, reply.LastName);
        // If no teammate has the replaced id, the lookup gives null and the assignment is skipped.
        team.GetPlayerData(reply.ReplaceTarget)?.number = reply.ReplaceNumber;
        team.UpdateSetupData(reply.Setups);
        // Runs after the new numbers are stored, once for each of the two ids, since a swap
        // changes two shirts. Without a TrainController both calls are skipped.
        TrainController.Instance?.UpdateRoleNum(reply.Id);
        TrainController.Instance?.UpdateRoleNum(reply.ReplaceTarget);
        Feedback.Toast("修改成功");
        PlatformReportManager.Instance.ReportSpendCoins("ChangePlayerName", Price);
    }
}
