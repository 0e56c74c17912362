namespace Vantor.Client.Competitions;

/// <summary>One full-screen step of the ceremony. It slides in, and shows its button when it has had its say.</summary>
public abstract class WinStandPanel : View
{
    protected const float SlideSeconds = 1;

    protected TextButton btn_next { get; private set; } = null!;

    /// <summary>Fills and shows the panel; the wait ends when the player goes on.</summary>
    public Wait Show(Proto.SeasonEndNotify data)
    {
        (Active, btn_next.Active) = (true, false);
        SetData(data);
        After(Enter(), () => btn_next.Active = true);
        return Wait.Until(() => !Active);
    }

    protected abstract void SetData(Proto.SeasonEndNotify data);

    protected abstract Widget BuildContent();

    /// <summary>Starts the entrance and answers how many seconds the button waits.</summary>
    protected virtual float Enter()
    {
        this.Widget.Offset = new(Screen.Size.X, 0);
        this.Widget.SlideXTo(0, SlideSeconds).Eased(Ease.OutElastic);
        return SlideSeconds + 1;
    }

    protected sealed override Node Build() =>
        Kit.Stack(
                BuildContent().Grow(),
                new Widget(btn_next = Kit.Primary("下一页", OnClick_next)).Height(Theme.TapHeight)
            )
            .Gap(Theme.Margin)
            .Pad(Theme.Loose, 48)
            .Fill()
            .Hidden();

    /// <summary>The own club's crest and name.</summary>
    protected static Row OwnClub()
    {
        var name = Kit.Heading().Plain().Elided().OneLine();
        name.Text = GameDataManager.Instance.userData.ClubName;
        return Kit.Line(Kit.Image(GameImage.GetTeamIcon(GameDataManager.Instance.clubData.Emblem), 72), name).Middle();
    }

    void OnClick_next()
    {
        Feedback.Click();
        ClosingShield.Hide(Node);
    }
}

/// <summary>Says that the season is over.</summary>
public sealed class WinStandPanel_success : WinStandPanel
{
    protected override void SetData(Proto.SeasonEndNotify data) { }

    protected override float Enter() => base.Enter() - 1;

    protected override Widget BuildContent() =>
        Kit.Stack(
                new Widget(Kit.Radiance(Tone.Reward), Kit.Image(GameImage.GetCupImage(Proto.MatchType.League), 320)),
                Kit.Display("赛季结束").Centered().Outlined(),
                Kit.Body("终场哨已经吹响，来看看本赛季的成绩吧！").Centered()
            )
            .Gap(Theme.Loose)
            .Justify(Justify.Center);
}
