/*
 * Builds the hub's two tabs and keeps the entries that the other parts of the class update.
 * StandingModes fills Obj_list1 and LimitedModes fills Obj_list2. Entries whose content depends on
 * progress or on running activities start without texts and get them from FillStory and
 * ListActivities.
 */
namespace Vantor.Client.Challenges;

partial class PageChallengeList
{
    /// <summary>
    /// The entries are created once and reused; ListActivities fills them from the front and hides
    /// the rest.
    /// </summary>
    const int ActivitySlots = 4;

    /// <summary>
    /// The order carries meaning: the first row is level 1, the last level 3. Inside this class the
    /// name refers to this array, not to the LoanLevels type whose Title and ShowStar the loan
    /// pages call.
    /// </summary>
    static readonly (string Name, string Sprite)[] LoanLevels =
    [
        ("初级租借挑战", "img_stadiumban_3"),
        ("中级租借挑战", "img_stadiumban_4"),
        ("高级租借挑战", "img_stadiumban_101"),
    ];

    SubPageButtonGroup ButtonGroup = null!;
    Widget Obj_list1 = null!;
    Widget Obj_list2 = null!;
    Widget Obj_list2Empty = null!;
    ChallengeEntry Obj_challengeStory = null!;
    ChallengeEntry entry_warmUp = null!;
    ChallengeEntry entry_grandPrix = null!;
    ChallengeEntry[] loanButtonList = [];
    ChallengeEntry[] BtnActivityList = [];

    public Widget guideTarget_noob => Obj_challengeStory.Widget;
    public Widget guideTarget_warmUp => entry_warmUp.Widget;
    public Widget guideTarget_grandPrix => entry_grandPrix.Widget;

    protected override Node Build()
    {
        // The captions must stand in the order of LimitedTab (0) and StandingTab (1), since the
        // click handler compares the button's index with those constants.
        ButtonGroup = Layouts.Create(new SubPageButtonGroup(onHandleButtonGroupClick, "限时挑战", "常驻挑战"));
        ButtonGroup.buttons[LimitedTab].Add(RedDot.For("challenge.limitTime", dotOnly: true));
        return Kit.Page(
            Kit.Header(Kit.Title("挑战"), OnClickClose, Layouts.Create<panelTopChallengeTimes>()),
            Kit.Content(ButtonGroup, Obj_list1 = StandingModes(), Obj_list2 = LimitedModes())
        );
    }

    static ChallengeEntry Entry(Action onClick, string sprite, string title, string about) =>
        Layouts.Create(new ChallengeEntry(onClick, sprite, title, about));

    ScrollView StandingModes()
    {
        Obj_challengeStory = Layouts.Create(new ChallengeEntry(OnClick_story, about: "故事模式：逐关取胜，赢得声望"));
        entry_warmUp = Entry(OnClick_warmup, "img_stadiumban_2", "热身赛", "三场比赛，赢得越多奖励越多");
        entry_grandPrix = Entry(OnClick_money, "img_stadiumban_102", "大奖赛", "连续过关，赢取高额奖金");
        Obj_challengeStory.Widget.Add(RedDot.For("challenge.story"));
        entry_warmUp.Widget.Add(RedDot.For("challenge.item"));
        entry_grandPrix.Widget.Add(RedDot.For("challenge.money"));
        return Kit.Scroll(
            Obj_challengeStory,
            entry_warmUp,
            entry_grandPrix,
            Entry(OnClick_can, GameImage.GetMatchImageBg(Proto.MatchType.League), "资格赛", "通往职业联赛的第一步")
        );
    }

    ScrollView LimitedModes()
    {
        loanButtonList =
        [
            .. LoanLevels.Select(
                (level, index) => Entry(() => openLoanPage(index + 1), level.Sprite, level.Name, "战胜对手，租借球星")
            ),
        ];
        BtnActivityList =
        [
            .. Enumerable
                .Range(0, ActivitySlots)
                .Select(slot => Layouts.Create(new ChallengeEntry(() => OnClick_LimitTimeActivity(slot)))),
        ];
        return Kit.Scroll([
            .. BtnActivityList.Concat(loanButtonList).Select(entry => entry.Node),
            Obj_list2Empty = Kit.Empty(Glyph.TimerSand, "暂时没有限时挑战，过几天再来看看吧").Height(600),
        ]);
    }
}
