/*
 * Fills two panels of eleven rows, then renames rows that read alike across both; LineUps moves
 * them.
 */
namespace Vantor.Client.Match;

/// <summary>Presents both line-ups.</summary>
public sealed class BeforeStep3() : LineUps(rows: 11)
{
    protected override void SetData()
    {
        panel_red.SetData(Playback.team_red);
        panel_blue.SetData(Playback.team_blue);
        TellApart();
    }
}
