/*
 * Shows one of three states, chosen from the footballer's talent list and the matches he still has
 * to play: the talents themselves, a line saying how many matches remain, or a locked strip with
 * an unlock button. Redraw derives all of it from the stored footballer, and runs on Open and on
 * each change_specific broadcast. Unlocking only sends the request and shows the reveal; the panel
 * itself changes when that broadcast arrives. Close clears the footballer, after which Redraw does
 * nothing.
 */
namespace Vantor.Client.Squad;

/// <summary>A footballer's specialties: still to be earned, ready to unlock, or listed.</summary>
public sealed class PlayerSpecificPanel(bool IsShowRefreshButton, params Node[] headingExtras) : View
{
    readonly ScrItemPrefabScript<SpecificItem, Conf.SkillDefine> items = new(Kit.Line().Middle());
    PlayerData? playerData;
    bool isSelf;
    Widget panel_lock = null!;
    Widget img_light = null!;
    Label text_spec_no = null!;
    Button btn_unlock = null!;
    Button btn_refresh = null!;
    Button Btn_recommend = null!;

    public RedDot redDot_specific { get; } = RedDot.For("", dotOnly: true);

    public void Open(PlayerData data, bool isSelf)
    {
        (playerData, this.isSelf) = (data, isSelf);
        Redraw();
    }

    public void Close()
    {
        playerData = null;
        items.Clear();
    }

    public void OnClick_bg() => CloseTips(except: null);

    /// <summary>
    /// The broadcast's handler takes no footballer, so Redraw runs whoever changed and simply
    /// rereads the one on show.
    /// </summary>
    protected override void OnWake() => ObserverConfig.change_specific.ListenUntilDestroyed(this, Redraw);

    protected override Node Build() =>
        Kit.Stack(
                Kit.Section(
                        "个性",
                        [
                            btn_refresh = Kit.IconButton(
                                Glyph.Autorenew,
                                () => CardParts.OpenEditor(PageConfig.PageRefreshSpecific, playerData),
                                Tone.Info
                            ),
                            Btn_recommend = Kit.IconButton(
                                Glyph.ThumbUp,
                                () => PageManager.Instance.ShowPage(PageConfig.PageRecommendPersonality, playerData)
                            ),
                            .. headingExtras,
                        ]
                    )
                    .Height(56),
                new Widget(
                    items,
                    text_spec_no = Kit.Body().Centered().Lines(2).Pad(Theme.Gap, 0),
                    panel_lock = Kit.Line(
                            Kit.Image("image_skill_1", 48),
                            Kit.Muted("未解锁").Grow(),
                            btn_unlock = Kit.Primary("解锁", OnClick_unlock).Compact().Add(redDot_specific)
                        )
                        .Pad(16, 0),
                    img_light = Kit.Highlight()
                )
                    .Skin(Theme.Card)
                    .Height(88)
            )
            .Gap(Theme.Tight);

    void Redraw()
    {
        // The pattern also fails on null, which covers broadcasts that come before Open or after
        // Close.
        if (playerData is not { TalentList: var talents, TalentProgress: var matchesLeft })
            return;
        // Talents without a definition are dropped from the list, yet the tests below use
        // talents.Count, so they still count as earned.
        items.SetData(talents.Select(SkillTable.Instance.GetSkillDefine).OfType<Conf.SkillDefine>());
        // Set after SetData so that the rows now in the list all have it. The row passed to the
        // callback keeps its tip and the others close theirs.
        foreach (var row in items.GetItemList())
            row.clickCallback = CloseTips;
        btn_refresh.Active = Btn_recommend.Active = talents.Count > 0 && isSelf && IsShowRefreshButton;
        // With no talents, 3 matches left shows this text and 0 left shows the lock instead; with
        // any talent both stay hidden.
        text_spec_no.Active = talents.Count == 0 && matchesLeft > 0;
        text_spec_no.Text = LanguageManager.Format(
            "球员还需要进行<color=#ff8800>{0}</color>场联赛，才能获得个性",
            matchesLeft
        );
        // The unlock goes as the reveal of what it brought comes over it.
        ClosingShield.Show(panel_lock, talents.Count == 0 && matchesLeft == 0);
        // Reads panel_lock.Active, so it must come after the shield has set the panel. Someone
        // else's footballer shows the lock without the button or the light.
        btn_unlock.Active = img_light.Active = panel_lock.Active && isSelf;
    }

    void CloseTips(SpecificItem? except)
    {
        foreach (var row in items.GetItemList().Where(row => row != except))
            row.Close();
    }

    void OnClick_unlock()
    {
        // Nothing is sent without a footballer or when the battle check stops the action.
        if (playerData is not { } player || TeamManager.HandleNoDoInBattling())
            return;
        // The reply may carry fewer than two talents; ElementAtOrDefault passes the default for a
        // missing one.
        TeamManager.Instance.RequestUnlockTalent(
            player.ID,
            Feedback.Masked<Proto.UnlockTalentResponse>(reply =>
                MainScene.Instance?.ShowGetSdpecific(
                    player,
                    reply.Talents.ElementAtOrDefault(0),
                    reply.Talents.ElementAtOrDefault(1),
                    null
                )
            )
        );
    }
}
