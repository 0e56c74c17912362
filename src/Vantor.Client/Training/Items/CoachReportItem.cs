/*
 * Shows one footballer as a row in the coach's list. Build creates the widgets, SetData fills them
 * and may be called again for another footballer, and RecylseToPool returns the row's node to the
 * pool.
 */
namespace Vantor.Client.Training;

/// <summary>A footballer of the coach's report: his place, what keeps him from his best, and the coach's verdict.</summary>
public sealed class CoachReportItem : View
{
    /// <summary>
    /// Tints for the verdict, red and orange. The caller's hard flag chooses between them, not the
    /// fitness state.
    /// </summary>
    static readonly Color Hard = new(1, 0, 0);
    static readonly Color Soft = new(1, 0.6f, 0);

    IconPlace IconPlace = null!;
    Picture img_state = null!;
    Label text_number = null!;
    Label text_name = null!;
    Label text_verdict = null!;
    Label text_cards = null!;

    /// <summary>
    /// Holds the state last given to SetData, even one for which SpriteOf has no picture.
    /// </summary>
    public PlayerFitness State { get; private set; }

    public string Verdict => text_verdict.Text;

    /// <summary>The picture of each reason; a code outside it keeps the one shown.</summary>
    public static string? SpriteOf(PlayerFitness state) =>
        state switch
        {
            PlayerFitness.RedCard => "img_20",
            PlayerFitness.SeriousInjury => "img_16",
            PlayerFitness.Tired => "emoji_6",
            PlayerFitness.OutOfPosition => "img_1",
            PlayerFitness.LowMorale => "img_94",
            PlayerFitness.PoorMorale => "img_95",
            PlayerFitness.LightInjury => "img_injury_light",
            PlayerFitness.YellowCards => "img_21",
            _ => null,
        };

    /// <summary>
    /// Writes every text on each call, so that a row used before keeps no words from the previous
    /// footballer.
    /// </summary>
    public void SetData(PlayerData player, Conf.EnPlayerPlaceType place, PlayerFitness state, string verdict, bool hard)
    {
        State = state;
        text_name.Text = player.lastName;
        text_number.Text = $"{player.number}";
        IconPlace.placeType = place;
        text_verdict.Text = verdict;
        text_verdict.Tint(hard ? Hard : Soft);
        // The count belongs to the yellow card picture alone; other states write an empty text,
        // which clears a number left from earlier use.
        text_cards.Text = state == PlayerFitness.YellowCards ? $"{player.yellowCardTotleNum}" : "";
        if (SpriteOf(state) is { } sprite)
            img_state.SetSprite(sprite);
    }

    public void RecylseToPool() => Pool.Return(Node);

    protected override Node Build() =>
        Kit.ListRow(
            IconPlace = Layouts.Create<IconPlace>(),
            new Widget(img_state = Kit.Image(44), text_cards = Kit.Strong().Outlined().Centered()).Sized(48),
            new Widget(text_number = Kit.Strong().Centered()).Skin(Theme.Face(Tone.Info)).Sized(48).Untouchable(),
            text_name = Kit.Name().OneLine().Elided().Grow(),
            text_verdict = Kit.Strong().OneLine().RightAligned()
        );
}
