/*
 * Shows a stadium's details and turns the two buttons into actions. FieldViewScene calls Describe
 * for the texts and Show for the id and the home button; the buttons lead back through a mask or
 * send a request whose reply updates the club.
 */
namespace Vantor.Client.Match;

/// <summary>What lies over a stadium that is being viewed: its name and advantage, the way back, and making it the home ground.</summary>
public sealed partial class FieldViewUIControll : View
{
    const float MaskSeconds = 0.1f;
    const float PopSeconds = 0.3f;
    const float GlowSeconds = 2;
    const float GlowScale = 3;

    public uint unlockFieldId { get; private set; }

    public void Describe(Conf.StadiumDefine stadium) =>
        (text_fieldName.Key, Text_AddValue2.Text) = (stadium.Name, $"{stadium.HomeAdvantage}");

    public void Show(uint stadiumId, bool isShowSetHome) =>
        (Active, panel_newBuildOk.Active, unlockFieldId) = (true, isShowSetHome, stadiumId);

    public void Close() => Active = false;

    void OnClick_return() =>
        PageManager.Instance.ShowMask(MaskSeconds, () => FieldViewScene.Instance?.ReturnFromViewField());

    void onClick_setHome()
    {
        // Sends nothing without club data or when this stadium is already the home ground.
        if (GameDataManager.Instance.clubData is not { } club || club.MatchStadium == unlockFieldId)
            return;
        PageManager.Instance.ShowLoading();
        ClubManager.Instance.RequestSetMatchStadium(
            unlockFieldId,
            reply =>
            {
                PageManager.Instance.CloseLoading();
                // The club takes the id from the reply, and observers are told after it has
                // changed.
                club.MatchStadium = reply.StadiumId;
                playTipEffect("主场设置成功");
                ObserverConfig.StadiumSetChange.Broadcast();
            }
        );
    }

    void playTipEffect(string key)
    {
        // The reply may arrive after the view is destroyed; a tip still playing is not restarted.
        if (IsDestroyed || panel_tip.Active)
            return;
        (panel_tip.Active, text_tip.Key, img_tip_bg.Alpha) = (true, key, 1);
        new Sequence(panel_tip)
            .Then(panel_tip.Scaled(0).ScaleTo(1, PopSeconds))
            .Then(img_tip_bg.Scaled(1).ScaleTo(GlowScale, PopSeconds))
            .With(img_tip_bg.FadeTo(0, GlowSeconds))
            .Then(() => panel_tip.Active = false);
    }
}
