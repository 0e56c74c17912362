namespace Vantor.Client.Drills;

/// <summary>The drill's own interface over the 3D drill: countdown, gaming layer, result and the leave box.</summary>
public sealed partial class MiniGameUIControler : View
{
    public void Show() => Active = true;

    public void Close()
    {
        StopCharging();
        Active = false;
    }

    public void ShowCountDown(string gameName, Action? callback) => ui_countdown.Show(gameName, callback);

    public void ShowGaming() => ui_gaming.Show();

    public void CloseGaming() => ui_gaming.Close();

    public void RefreshGaming(int score, int miss, bool isOk) => ui_gaming.refresh(score, miss, isOk);

    public void ShowEnd(bool isSuccess, bool isPerfect, Proto.FootballerChange? change)
    {
        btn_return.Active = false;
        ui_gameOver.Show(isSuccess, isPerfect, change);
    }

    public void ShowGamDoTip(bool isShow)
    {
        if (isShow)
            ui_gaming.ShowTip();
        else
            ui_gaming.HideTip();
    }

    public void OnClick_return() => ui_leaveTip.Show();

    /// <summary>After a refused report the only way on is the way out.</summary>
    public void AllowLeave() => btn_return.Active = btn_return.Interactable = true;

    /// <summary>Stops the charging sound, on every way out of the gaming layer.</summary>
    public void StopCharging() => ui_gaming.StopCharging();
}
