namespace Vantor.Client.GameData;

/// <summary>The formations: a variant letter, then defenders, midfielders and attackers. Their names are their keys.</summary>
public enum enTeamFormation
{
    a343,
    a352,
    b352,
    a361,
    a433,
    b433,
    c433,
    a442,
    b442,
    c442,
    a451,
    b451,
    c451,
    a532,
    b532,
    a541,
    b343,
    c352,
    b361,
    b541,
    c541,
}
