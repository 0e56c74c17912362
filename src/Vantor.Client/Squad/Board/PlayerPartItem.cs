/*
 * Shows one group of the squad as a grid of pooled tokens, with a notice when the group is empty.
 * SetData returns the old tokens to the pool and takes new ones for the footballers given, and
 * Remove goes through it as well. References to a strip's tokens therefore don't outlive its next
 * SetData.
 */
namespace Vantor.Client.Squad;

/// <summary>A titled strip of tokens: the starters, the bench or the reserves.</summary>
public sealed class PlayerPartItem(int squadPart) : View
{
    readonly List<FormationPlayerItem> tokens = [];
    Grid panel_player = null!;
    Label text_empty = null!;

    public int part => squadPart;

    public IReadOnlyList<FormationPlayerItem> items => tokens;

    public void SetData(IEnumerable<PlayerData> players)
    {
        // Copied before the tokens are recycled and cleared, because Remove passes a lazy query
        // over that same list; read later, it would come out empty.
        PlayerData[] shown = [.. players];
        tokens.ForEach(token => token.RecylseToPool());
        tokens.Clear();
        tokens.AddRange(shown.Select(player => FormationPlayerItem.Take(player, panel_player)));
        text_empty.Active = tokens.Count == 0;
    }

    public void Remove(PlayerData player) => SetData(tokens.Select(token => token.Player).Except([player]));

    public void ResetItemHighlight() => tokens.ForEach(token => token.isHighlight = false);

    public void StartTranslucent() => Widget.Alpha = 0.5f;

    public void StopTranslucent() => Widget.Alpha = 1;

    protected override Node Build()
    {
        // Starters stand six to a row; the bench and the reserves both get as many columns as the
        // bench has places.
        var (title, columns) = part switch
        {
            TeamPlayersData.Starter => ("上场球员", 6),
            TeamPlayersData.Substitute => ("替补球员", TeamManager.benchPlayerNum),
            _ => ("预备队员", TeamManager.benchPlayerNum),
        };
        return Kit.Card(
                Kit.Section(title, Kit.Caption("长按球员即可拖动").OneLine()),
                panel_player = new Grid(columns).Gap(3),
                text_empty = Kit.Muted("这里暂时没有球员").Centered()
            )
            .Gap(Theme.Tight)
            .Pad(Theme.Tight);
    }
}
