/*
 * Shows a sponsor contract in one of two panels, unlocked or locked, and watches for its end.
 * SetData stores the sponsor and calls Refresh, which picks the panel from the contract's state
 * and writes the time left. OnStep looks at the same contract every CheckSeconds, so an end is
 * noticed without a refresh. Both paths finish in Expire, which changes the shared contract itself
 * and then broadcasts its id.
 */
using ContractState = Proto.SponsorContract.Types.ContractState;

namespace Vantor.Client.Club;

/// <summary>One sponsor slot: the logo, name and time left of a contract, or the activity that unlocks more.</summary>
public sealed class SponsorItem : View
{
    const float CheckSeconds = 30;

    Picture img_logo = null!;
    Label text_name = null!;
    Label text_desc = null!;
    Label text_time = null!;
    Label text_unlock = null!;
    Widget panel_unlocked = null!;
    Widget panel_locked = null!;
    Widget img_signed = null!;
    Widget img_new = null!;
    /// <summary>
    /// Seconds gathered towards the next check; it grows only while a signed contract with an end
    /// is shown.
    /// </summary>
    float time;

    public SponsorData? curSponstor { get; private set; }

    public Action<SponsorItem>? clickInfoCallback { get; set; }

    public void SetData(SponsorData? sponsor)
    {
        curSponstor = sponsor;
        // Without a sponsor the locked panel is shown here, because Refresh returns at once when
        // curSponstor is null.
        if (sponsor is not null)
            img_logo.SetSprite(GameImage.GetSponsorImage(sponsor.sponsorContract.ConfigId));
        else
            ShowLocked();
        Refresh();
    }

    public void Refresh()
    {
        if (curSponstor is not { } sponsor)
            return;
        var contract = sponsor.sponsorContract;
        img_signed.Alpha = contract.State == ContractState.ContractSigned ? 1 : 0;
        // A contract that is not unlocked looks the same as an empty slot, but curSponstor stays
        // set.
        if (contract.State == ContractState.ContractNotUnlock)
        {
            ShowLocked();
            return;
        }
        var row = SponsorTable.Instance.GetContractDetailDefine(contract.ConfigId);
        text_name.Text = LanguageManager.GetLanguageString(row?.Name);
        text_desc.Text = LanguageManager.GetLanguageString(row?.Desc);
        (panel_unlocked.Active, panel_locked.Active) = (true, false);
        img_new.Active = sponsor.isNew;
        // An ExpireTime of 0 means there is no end to count down to, so a signed contract then
        // shows its badge but no time.
        text_time.Active = contract.State == ContractState.ContractSigned && contract.ExpireTime >= 1;
        if (!text_time.Active)
            return;
        // With 90 seconds left the label describes a span of a minute and a half; at 0 or below
        // the contract expires here instead. The text is written only on a refresh, as OnStep
        // merely tests for the end.
        long left = TimeUtils.SecondsUntil(contract.ExpireTime);
        if (left <= 0)
            Expire();
        else
            text_time.Text = SponsorInfo.DescribeTimeLeft(TimeSpan.FromSeconds(left));
    }

    public void OnClick_view()
    {
        Feedback.Click();
        clickInfoCallback?.Invoke(this);
    }

    /// <summary>
    /// Clearing curSponstor also idles OnStep, so a pooled slot cannot expire a contract.
    /// </summary>
    public void RecylseToPool()
    {
        (curSponstor, clickInfoCallback) = (null, null);
        Pool.Return(Node);
    }

    protected override void OnStep()
    {
        // The pattern fails for a null sponsor, an unsigned contract or one without an end. It
        // also fails once Expire has run, which keeps the broadcast from repeating.
        if (curSponstor?.sponsorContract is not { State: ContractState.ContractSigned, ExpireTime: > 0 } contract)
            return;
        if ((time += Clock.Delta) < CheckSeconds)
            return;
        time = 0;
        if (TimeUtils.SecondsUntil(contract.ExpireTime) <= 0)
            Expire();
    }

    // Whichever notices first, the refresh or the check, turns the contract back and tells everyone once.
    void Expire()
    {
        var contract = curSponstor!.sponsorContract;
        uint id = contract.ConfigId;
        (contract.State, contract.ExpireTime) = (ContractState.ContractNotSign, 0);
        (text_time.Active, img_signed.Alpha) = (false, 0);
        // Broadcast last: a listener that calls Refresh must find the contract already unsigned,
        // or Refresh would see it as overdue and enter Expire again.
        ObserverConfig.SponsorExpire.Broadcast(id);
    }

    void ShowLocked()
    {
        (panel_unlocked.Active, panel_locked.Active) = (false, true);
        text_unlock.Text = LanguageManager.Format(
            "通过<color=#ff8800>{0}</color>解锁",
            BusinessActivityTable.Instance.GetUnlockSponsorActivityName()
        );
    }

    /// <summary>
    /// Both panels fill the same space, so they are switched as a pair, one on and the other off.
    /// </summary>
    protected override Node Build() =>
        new Widget(
            panel_unlocked = new Button(
                OnClick_view,
                Kit.Line(
                        img_logo = Kit.Image(96),
                        new Column(
                            text_name = Kit.Strong(),
                            text_desc = Kit.Caption().Tint(Theme.Muted),
                            text_time = Kit.Small()
                        )
                            .Gap(4)
                            .Grow(),
                        Kit.Icon(Glyph.ChevronRight, 30).Tint(Theme.Muted)
                    )
                    .Pad(Theme.Gap, 8),
                img_signed = Kit.Chip(Tone.Go, "已签约").At(Anchor.TopRight, -8, -8),
                img_new = Kit.Chip(Tone.Danger, "新").At(Anchor.TopLeft, 6, -6).Hidden()
            )
                .Skin(Theme.Card)
                .Fill(),
            panel_locked = Kit.Line(Kit.IconTile(Tone.Neutral, Glyph.Lock, 72), text_unlock = Kit.Body().Grow())
                .Pad(Theme.Gap, 8)
                .Skin(Theme.Well)
                .Fill()
                .Hidden()
        ).Height(124);
}
