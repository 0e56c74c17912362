using static Proto.Battle.Types;

namespace Vantor.Client.Squad;

/// <summary>One substitution, as a live match shows it on its board.</summary>
public sealed class SwitchPlayerInfoPVP
{
    public Team team = null!;
    public Player outPlayer = null!;

    /// <summary>Null when nobody comes on.</summary>
    public Player? inPlayer;

    public void setTestData()
    {
        var names = LanguageTable.Instance;
        team = new() { Name = names.GetRandomClubName() };
        outPlayer = new() { LastName = names.GetRandomManagerName() };
        inPlayer = new() { LastName = names.GetRandomManagerName() };
    }
}
