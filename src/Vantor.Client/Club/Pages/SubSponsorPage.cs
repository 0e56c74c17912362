/*
 * Fills the two sponsor tabs from SponsorManager's contracts. Opening a tab runs Refresh, which
 * turns the unlocked contracts into pooled rows and adds a placeholder while some stay locked; the
 * unlock and sign handlers then patch those rows in place. The row list and the children of
 * panel_item must keep the same order, because insertions use one index for both. Each subclass
 * adds its own header: a count of signed contracts, or the signed main sponsor's logo. Closing
 * gives the rows back to the pool and clears the new marks.
 */
using ContractState = Proto.SponsorContract.Types.ContractState;

namespace Vantor.Client.Club;

/// <summary>What the two sponsor tabs share: the rows of one type of contract, and the placeholder for those still locked.</summary>
public abstract class SubSponsorPage(Conf.SponsorType type) : SubPageBase
{
    /// <summary>
    /// Holds the rows in display order; a row whose curSponstor is null is the placeholder, and it
    /// stays last.
    /// </summary>
    readonly List<SponsorItem> items = [];
    protected Column panel_item = null!;

    public Conf.SponsorType Type => type;

    public Action<SponsorData>? viewCallback { get; set; }

    /// <summary>
    /// Looked up on each use, because SponsorManager puts a new list in the dictionary when it adds
    /// a contract. A type without contracts gives an empty list that is not stored.
    /// </summary>
    protected List<SponsorData> sponsorList => SponsorManager.Instance.SponsorDic.GetValueOrDefault(type, []);

    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
        Refresh();
    }

    public override void Close()
    {
        Release();
        // The marks go out on closing, not on opening, so they last for as long as the tab is
        // being looked at.
        foreach (var sponsor in sponsorList)
            sponsor.isNew = false;
        base.Close();
    }

    public virtual void Refresh()
    {
        // Releasing first lets Refresh run again on an open tab without doubling its rows.
        Release();
        foreach (
            var sponsor in sponsorList.Where(data => data.sponsorContract.State != ContractState.ContractNotUnlock)
        )
            Add(sponsor);
        RebuildPlaceholder();
    }

    /// <summary>A newly unlocked sponsor of this tab's type joins its rows, and the placeholder is rebuilt.</summary>
    public void onHandleUnlock(uint id)
    {
        // An unknown id and a sponsor of the other tab's type both end here.
        if (SponsorManager.Instance.GetSponsorData(id) is not { } data || !sponsorList.Contains(data))
            return;
        // A sponsor that Refresh has already given a row must not get a second one.
        if (items.Exists(row => row.curSponstor == data))
            return;
        Add(data);
        RebuildPlaceholder();
    }

    public virtual void onHandleSign(SponsorData data)
    {
        // Matched by ConfigId, not by reference; the placeholder has no contract and so never
        // matches.
        if (items.Find(row => row.curSponstor?.sponsorContract.ConfigId == data.sponsorContract.ConfigId) is { } row)
        {
            row.SetData(data);
            // The signed row moves to the top in both the node order and the list, which keeps
            // their indices equal.
            row.Node.SiblingIndex = 0;
            items.Remove(row);
            items.Insert(0, row);
        }
    }

    protected override void OnWake() => ObserverConfig.SponsorExpire.ListenWhileShown(this, OnExpire);

    protected abstract void OnExpire(uint id);

    void RebuildPlaceholder()
    {
        // The old placeholder goes before the count below, since it would count as a row: with 5
        // sponsors and 4 unlocked, 4 rows plus the placeholder make 5, and the locked one would no
        // longer be announced.
        if (items.Find(row => row.curSponstor is null) is { } placeholder)
        {
            placeholder.RecylseToPool();
            items.Remove(placeholder);
        }
        // One placeholder stands for all locked sponsors: 3 rows of 5 sponsors add one, 5 of 5 add
        // none.
        if (items.Count < sponsorList.Count)
            Add(null);
    }

    void Add(SponsorData? data)
    {
        var row = Pool.Take<SponsorItem>(panel_item);
        row.SetData(data);
        // The callback reads the row's sponsor and viewCallback at the tap, so either may be set
        // or changed after the row is built. A tap on the placeholder does nothing.
        row.clickInfoCallback = tapped =>
        {
            if (tapped.curSponstor is { } sponsor)
                viewCallback?.Invoke(sponsor);
        };
        // A real row takes the placeholder's index and pushes it down; without a placeholder, or
        // for the placeholder itself, the row goes to the end.
        if (data is not null && items.FindIndex(existing => existing.curSponstor is null) is var at and >= 0)
        {
            row.Node.SiblingIndex = at;
            items.Insert(at, row);
        }
        else
            items.Add(row);
    }

    void Release()
    {
        items.ForEach(row => row.RecylseToPool());
        items.Clear();
    }
}

/// <summary>The other sponsors, with how many are signed of the places the league level allows.</summary>
public sealed class SubSponsorPage_1() : SubSponsorPage(Conf.SponsorType.OtherSponsor)
{
    Label text_signed = null!;

    public override void Refresh()
    {
        base.Refresh();
        ShowSigned();
    }

    public override void onHandleSign(SponsorData data)
    {
        base.onHandleSign(data);
        ShowSigned();
    }

    protected override void OnExpire(uint id)
    {
        // The expired contract is reset in the shared SponsorData before counting, so the count
        // below already leaves it out. An id of the other type finds nothing and only redraws the
        // same count.
        if (sponsorList.Find(data => data.sponsorContract.ConfigId == id)?.sponsorContract is { } contract)
            (contract.State, contract.ExpireTime) = (ContractState.ContractNotSign, 0);
        ShowSigned();
    }

    void ShowSigned()
    {
        // The places grow with the league level up to the table's maximum: with a maximum of 5,
        // level 3 gives 3 places. Signed contracts beyond the limit are cut for display, so 4
        // signed would read 3/3.
        long limit = Math.Min(SponsorTable.OtherSponsor_maxNumber, GameDataManager.Instance.userData.Level);
        int signed = sponsorList.Count(data => data.sponsorContract.State == ContractState.ContractSigned);
        text_signed.Text = LanguageManager.Format("已签约 {0}/{1}", Math.Min(signed, limit), limit);
    }

    protected override Node Build() =>
        Kit.Scroll(
                Kit.Section("其他赞助商", text_signed = Kit.Strong().Toned(Tone.Go)),
                panel_item = new Column().Gap(Theme.Tight)
            )
            .Fill();
}

/// <summary>The main sponsors, with the signed one's logo on top.</summary>
public sealed class SubSponsorPage_2() : SubSponsorPage(Conf.SponsorType.Sponsor)
{
    const string iconBg_have = "img_sponsor_bg_1";
    const string iconBg_no = "img_sponsor_bg_2";

    SponsorData? curSignSponsor;
    Picture img_icon_bg = null!;
    Picture img_icon = null!;
    Label text_logo = null!;
    Widget panel_none = null!;

    public override void Refresh()
    {
        base.Refresh();
        // Should several be signed, the last in the manager's sort order is shown.
        curSignSponsor = sponsorList.LastOrDefault(data => data.sponsorContract.State == ContractState.ContractSigned);
        ShowTop();
    }

    public override void Close()
    {
        curSignSponsor = null;
        base.Close();
    }

    public override void onHandleSign(SponsorData data)
    {
        base.onHandleSign(data);
        curSignSponsor = data;
        ShowTop();
    }

    protected override void OnExpire(uint id)
    {
        // With no sponsor on top the left side is null, which differs from every id, so this
        // returns as well.
        if (curSignSponsor?.sponsorContract.ConfigId != id)
            return;
        curSignSponsor = null;
        ShowTop();
    }

    public Widget Logo => img_icon;

    public Widget LogoCaption => text_logo;

    void ShowTop()
    {
        img_icon_bg.SetSprite(curSignSponsor is null ? iconBg_no : iconBg_have);
        // The logo is hidden by its alpha and keeps its old sprite; a new sprite is set only when
        // a sponsor is signed.
        img_icon.Alpha = curSignSponsor is null ? 0 : 1;
        panel_none.Active = curSignSponsor is null;
        if (curSignSponsor is { } signed)
            img_icon.SetSprite(GameImage.GetSponsorImage(signed.sponsorContract.ConfigId));
    }

    protected override Node Build() =>
        Kit.Scroll(
                new Widget(
                    img_icon_bg = new Picture().Fill(),
                    // The logo above its caption, clear of it.
                    Kit.Stack(img_icon = Kit.Image(132), text_logo = Kit.Caption("主赞助商").Tint(Theme.Text))
                        .Gap(Theme.Tight)
                        .Middle()
                        .Fill(),
                    // The empty place says what fills it.
                    panel_none = Kit.Line(
                            Kit.IconTile(Tone.Neutral, Glyph.Handshake, 88),
                            Kit.Muted("签下一位主赞助商，他的标志就会挂在这里").Grow()
                        )
                        .Pad(Theme.Loose, 0)
                        .Fill()
                ).Height(200),
                Kit.Section("主赞助商"),
                panel_item = new Column().Gap(Theme.Tight)
            )
            .Fill();
}
