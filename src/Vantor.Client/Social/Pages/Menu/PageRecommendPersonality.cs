/*
 * Lists a footballer's good positions, each with up to two recommended traits. The page passes
 * goodPlace to the scroll list, and each row looks up its own traits in RecommendTable and their
 * names in SkillTable, so the page itself handles no trait data.
 */
namespace Vantor.Client.Social;

/// <summary>The personality traits that suit each of a footballer's good positions.</summary>
[Layout(PageConfig.PageRecommendPersonality)]
public sealed class PageRecommendPersonality : PageBase<PageRecommendPersonality.Args>
{
    readonly ScrItemPrefabScript<ItemRecommendPersonality, Conf.EnPlayerPlaceType> _personalityScr = new(Kit.Stack());
    PlayerData _curData = new();

    public sealed record Args(PlayerData Player) : PageArgs<PageRecommendPersonality>;

    protected override void Open(Args args)
    {
        _curData = args.Player;
        _personalityScr.SetData(_curData.goodPlace);
    }

    protected override Node Build() => Kit.Popup("推荐个性", OnClickClose, Kit.Scroll(_personalityScr).Height(480));
}

/// <summary>A position and the traits that suit it.</summary>
public sealed class ItemRecommendPersonality : ScrBaseItemScript<Conf.EnPlayerPlaceType>
{
    readonly IconPlace CurIconPlace = Layouts.Create<IconPlace>();
    Label Text_tip1 = null!;
    Label Text_tip2 = null!;

    public override void SetData(Conf.EnPlayerPlaceType place)
    {
        CurIconPlace.placeType = place;
        // A reused row shows nothing of the position before.
        Text_tip1.Text = Text_tip2.Text = "";
        var traits = RecommendTable.Instance.GetRecommendPersonalityByPlace(place)?.Personality;
        // A position without a recommendation, or with an empty one, keeps its icon and leaves
        // both labels blank.
        if (traits is not { Count: > 0 })
            return;
        Text_tip1.Text = NameOf(traits[0]);
        // The row has two labels, so of three traits the third is not shown; with a single trait
        // the second label stays blank.
        if (traits.Count > 1)
            Text_tip2.Text = NameOf(traits[1]);
    }

    static string NameOf(uint skill) =>
        LanguageManager.GetLanguageString(SkillTable.Instance.GetSkillDefine(skill)?.Name);

    protected override Node Build() =>
        Kit.ListRow(CurIconPlace, (Text_tip1 = Kit.Strong()).Grow(), (Text_tip2 = Kit.Strong()).Grow());
}
