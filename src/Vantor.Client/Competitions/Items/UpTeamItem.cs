/*
 * Shows one place in a knock-out tree, either as a club or as a question mark while nobody has
 * gone through. SetData switches between the two panels and lights the optional LineGroup along
 * with them. The group only colours its lines: Add hands each new box back to the caller, who has
 * to place it in the tree.
 */
namespace Vantor.Client.Competitions;

/// <summary>A club that went through to a round, with the lines that lead to it.</summary>
public sealed class UpTeamItem(LineGroup? lineGroup = null) : View
{
    LeagueTeam? curTeam;
    Widget panel_full = null!;
    Widget panel_have = null!;
    Picture img_teamIcon = null!;
    Label text_teamName = null!;

    public LeagueTeam? Team => curTeam;

    public void SetData(LeagueTeam? team)
    {
        // Kept even when null, because Team and a tap on the tile both read it.
        curTeam = team;
        panel_full.Active = team is null;
        panel_have.Active = team is not null;
        // The crest and name need no reset for null, since panel_have is hidden by then.
        if (team is not null)
        {
            img_teamIcon.SetSprite(GameImage.GetTeamIcon(team.Emblem));
            text_teamName.Text = team.Name;
            text_teamName.Color = FixtureActions.NameColor(team.Uid);
        }
        lineGroup?.SetLight(team is not null);
    }

    public void OnClick_team() => KnockoutTeamGroup1.Visit(curTeam);

    protected override Node Build() =>
        new Button(
            OnClick_team,
            panel_full = new Row(Kit.Image("img_teamIcon_DH999", 48), Kit.Strong("？？？")).Gap(Theme.Tight),
            panel_have = new Row(img_teamIcon = Kit.Image(48), text_teamName = Kit.Name().Grow()).Gap(Theme.Tight)
        )
            .Pad(Theme.Tight)
            .Skin(Theme.Well)
            .Grow();
}

/// <summary>The lines of a bracket that light up on the way of a club that went through.</summary>
public sealed class LineGroup
{
    public List<Box> lines { get; } = [];

    public Box Add(float width, float height)
    {
        var line = new Box(Theme.Line, 2).Sized(width, height);
        lines.Add(line);
        return line;
    }

    /// <summary>
    /// Recolours every line added so far; one added later starts unlit until the next call.
    /// </summary>
    public void SetLight(bool lit)
    {
        foreach (var line in lines)
            line.Color = lit ? Theme.Go : Theme.Line;
    }
}
