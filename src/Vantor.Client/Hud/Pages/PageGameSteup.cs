namespace Vantor.Client.Hud;

/// <summary>The settings: the manager's id, shadows, music and sound, gift codes and log-out.</summary>
[Layout(PageConfig.PageGameSteup)]
public sealed class PageGameSteup : PageBase
{
    readonly Label text_manager_id = Kit.Caption().OneLine();
    readonly Label text_club = Kit.Name();
    readonly Picture img_crest = Kit.Image(72);
    readonly TabBar toggle_shadow = Kit.Tabs(quality => GameSetup.ShadowQuality = quality, "低", "中", "高");
    readonly Button_onOrOff btn_music = Layouts.Create(new Button_onOrOff(on => GameSetup.IsMusic = on));
    readonly Button_onOrOff btn_sound = Layouts.Create(new Button_onOrOff(on => GameSetup.IsSound = on));

    static Proto.UserInfo User => GameDataManager.Instance.userData;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        text_manager_id.Text = LanguageManager.Format("经理ID：{0}", $"{User.ID}");
        text_club.Text = User.ClubName;
        img_crest.SetSprite(GameImage.GetTeamIcon(GameDataManager.Instance.clubData.Emblem));
        toggle_shadow.Index = GameSetup.ShadowQuality;
        (btn_music.isOn, btn_sound.isOn) = (GameSetup.IsMusic, GameSetup.IsSound);
    }

    protected override Node Build() =>
        Kit.Popup(
            "设置",
            OnClickClose,
            Kit.ListRow(
                img_crest,
                new Column(text_club, text_manager_id).Gap(4).Grow(),
                Kit.Secondary("复制", OnClickCopy).Compact()
            ),
            Kit.Card(
                Setting(Tone.Special, Glyph.Music, "音乐", btn_music),
                Kit.Divider(),
                Setting(Tone.Info, Glyph.VolumeHigh, "音效", btn_sound)
            ),
            Kit.Card(Setting(Tone.Reward, Glyph.WeatherSunny, "阴影品质", null), toggle_shadow),
            Kit.Buttons(
                Kit.Button(Tone.Info, "礼包码", () => HudRules.Open(PageConfig.PageGiftCode))
                    .WithIcon(Glyph.TicketConfirmation),
                Kit.Button(Tone.Danger, "退出登录", () => SceneBase.LogOut()).WithIcon(Glyph.Logout)
            )
        );

    static Row Setting(Tone tone, Glyph glyph, string key, Node? control) =>
        Kit.Line(Kit.IconTile(tone, glyph, 52), Kit.Strong(key).Grow(), control);

    static void OnClickCopy()
    {
        Input.Clipboard = $"{User.ID}";
        Feedback.Toast("已复制");
    }
}
