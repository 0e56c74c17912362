namespace Vantor.Client.Squad;

/// <summary>A row or token that shows one own footballer, and follows his name, form and health while it is shown.</summary>
public abstract class FootballerView : View
{
    static readonly EventName<string>[] Changes =
    [
        ObserverConfig.PlayerNameChange,
        ObserverConfig.change_injury,
        ObserverConfig.change_injuryDays,
        ObserverConfig.change_morale,
        ObserverConfig.change_strength,
        ObserverConfig.change_player_star,
    ];

    /// <summary>Null until the first fill.</summary>
    public PlayerData? playerData { get; private set; }

    /// <summary>The sprite of the club's home shirt, or of its goalkeeper's.</summary>
    public static string HomeShirt(PlayerData player)
    {
        var kit = GameDataManager.Instance.clubData?.HomeKit;
        return GameImage.GetTeamClothIconFileName((player.IsKeeper ? kit?.GkJersey : kit?.Jersey) ?? 0);
    }

    public void SetData(PlayerData player)
    {
        playerData = player;
        refresh();
    }

    public void refresh()
    {
        if (playerData is not null)
            Show(playerData);
    }

    protected static void ShowName(Label label, PlayerData player, string name) =>
        (label.Text, label.Color) = (
            name,
            player.IsLoanPlayer() ? ColorManager.Instance.LoanPlayerNameColor : Color.White
        );

    protected abstract void Show(PlayerData player);

    // Once, as each listens only while the view is shown: a list's rows are shown again as they scroll into view, and
    // each asking made its listeners anew.
    protected override void OnWake()
    {
        foreach (var change in Changes)
            change.ListenWhileShown(this, OnChanged);
    }

    protected void OnChanged(string id)
    {
        if (id == playerData?.ID)
            refresh();
    }
}
