namespace Vantor.Client.Hud;

/// <summary>A sponsor's contract, shown over the sponsor page to be read and signed.</summary>
public sealed partial class SponsorInfo : View
{
    const float StampSeconds = 0.5f;
    const float StampScale = 7;

    SponsorData data = null!;
    long price;

    public Action<SponsorData>? signCallback { get; set; }

    public static string DescribeTimeLeft(TimeSpan left) =>
        left.Days >= 1 ? LanguageManager.Format("剩余<color=#ff0000>{0}天</color>", left.Days)
        : left.Hours >= 1 ? LanguageManager.Format("剩余<color=#ff0000>{0}小时</color>", left.Hours)
        : LanguageManager.GetLanguageString("即将到期");

    public void Show() => Active = true;

    public void Close() => ClosingShield.Hide(Node);

    public void SetData(SponsorData sponsor)
    {
        var contract = (data = sponsor).sponsorContract;
        img_icon.SetSprite(GameImage.GetSponsorImage(contract.ConfigId));
        if (SponsorTable.Instance.GetContractDetailDefine(contract.ConfigId) is not { } row)
            return;
        img_rewardIcon.Active = row.Rewards is not null;
        img_rewardIcon.SetSprite(row.Rewards?.Id == GameItemManager.CoinItemId ? "coin_6" : "money_2");
        text_rewardNum.Text = row.Rewards is { } reward ? GeneralUtils.ToKMB(reward.Count) : "";
        text_name.Text = LanguageManager.GetLanguageString(row.Name);
        text_need.Text = row.Terms is [var first, ..] ? LanguageManager.GetLanguageString(first) : "";
        text_price.Text = $"{price = row.Cost}";

        bool signed = contract.State == Proto.SponsorContract.Types.ContractState.ContractSigned;
        btn_sign.Active = !signed && HasPlaceFor(row.Type);
        text_haveTip.Active = !signed && !btn_sign.Active;
        (text_signing.Active, img_sign.Alpha) = (signed, signed ? 1 : 0);
        text_days.Text =
            signed ? DescribeTimeLeft(TimeSpan.FromSeconds(TimeUtils.SecondsUntil(contract.ExpireTime)))
            : row.DurationDays >= 1 ? LanguageManager.Format("{0}天合约", row.DurationDays)
            : LanguageManager.GetLanguageString("赛季合约");
    }

    static bool HasPlaceFor(Conf.SponsorType type) =>
        type == Conf.SponsorType.OtherSponsor
            ? SponsorManager.Instance.IsHaveCanSignOtherSponsor(false)
            : SponsorManager.Instance.IsHaveSignedSponsor(false);

    void OnClick_sign()
    {
        if (GameItemManager.Instance.CheckItemEnough(GameItemManager.HeartPointId, price))
            SponsorManager.Instance.RequestSponsorSigning(
                data.sponsorContract.ConfigId,
                Feedback.Masked<Proto.SponsorSigningResponse>(OnSigned)
            );
    }

    void OnSigned(Proto.SponsorSigningResponse reply)
    {
        SetData(data);
        img_sign.StopAllTweens();
        img_sign.Faded(0).Scaled(StampScale).FadeTo(1, StampSeconds);
        img_sign
            .ScaleTo(1, StampSeconds)
            .Eased(Ease.InCirc)
            .OnComplete(() =>
            {
                SoundController.Instance.PlaySound(EnSound.stamp);
                if (reply.Items.Count > 0)
                    HudRules.Open(PageConfig.PageSignInGetGoods, 0, reply.Items.ToList());
            });
        signCallback?.Invoke(data);
    }
}
