/*
 * Shows one item reward of a loan stage and lets the player claim it. The owner gives it an id and
 * item through SetConfigId and a state through SetItemType, then calls OnItemUpdate with the time
 * for the wobble. The state decides which mark is shown, whether the tile moves and whether a tap
 * counts. A tap sends the claim, and the reply opens the page of received goods.
 */
namespace Vantor.Client.Challenges;

/// <summary>A loan stage's item reward: locked, ready to claim with a tap, or claimed; it wobbles while ready.</summary>
public sealed class LoanRewardTile : View
{
    const float WobbleSeconds = 2.1f;

    Picture icon = null!;
    Label amount = null!;
    Widget lockMark = null!;
    Widget doneMark = null!;
    Widget readyMark = null!;
    Widget tile = null!;
    uint configId;
    LoanAwardState state;

    public void SetConfigId(uint id, Conf.Item? reward)
    {
        // The id is kept even without a reward; icon and amount then stay as they were.
        configId = id;
        if (reward is null)
            return;
        GameImage.SetImageByItem(icon, reward.Id);
        amount.Text = reward.Id == GameItemManager.MoneyItemId ? GeneralUtils.ToKMB(reward.Count) : $"{reward.Count}";
    }

    public void SetItemType(LoanAwardState awardState)
    {
        state = awardState;
        lockMark.Active = state == LoanAwardState.NotWon;
        doneMark.Active = state == LoanAwardState.Collected;
        readyMark.Active = state == LoanAwardState.Waiting;
        // The wobble may have stopped halfway, and OnItemUpdate no longer turns the tile in other
        // states, so it is set straight here.
        tile.LocalRotation = default;
    }

    /// <summary>A short shake at the start of every 2.1 s while the reward waits.</summary>
    public void OnItemUpdate(float time)
    {
        if (state != LoanAwardState.Waiting)
            return;
        // The sine runs through a full swing every 0.2 s, so 0.4 s holds two and ends at angle 0,
        // with peaks of 0.12 radians, about 7 degrees. The tile does not wrap the time itself: the
        // caller must pass the time within the current round.
        float shake = time < 0.4f ? MathF.Sin(time * MathF.PI * 10) * 0.12f : 0;
        tile.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, shake);
    }

    void OnClick()
    {
        if (state != LoanAwardState.Waiting)
            return;
        Feedback.Click();
        // Changed before the request goes out, so a second tap is ignored and the wobble stops.
        // Only the field changes; the marks stay until SetItemType runs, as in the last callback
        // below, which reads the state anew from the manager.
        state = LoanAwardState.NotWon;
        LoanPlayerManager.Instance.RequestLoanPlayerInstanceCollect(
            configId,
            Feedback.Masked<Proto.LoanPlayerInstanceCollectResponse>(reply =>
                PageManager.Instance.ShowPage(PageConfig.PageSignInGetGoods, 0, reply.Rewards.ToList(), false)
            ),
            () => SetItemType(LoanPlayerManager.Instance.GetAwardTypeByConfigId(configId))
        );
    }

    protected override Node Build() =>
        new Button(
            OnClick,
            tile = new Widget(
                Kit.ItemTile(icon = new Picture(), amount = Kit.Small(), size: 104).Untouchable(),
                readyMark = Kit.Badge().At(Anchor.TopRight, 4, 4).Untouchable(),
                lockMark = Kit.Icon(Glyph.Lock, 30).Toned(Tone.Neutral).At(Anchor.Center).Untouchable(),
                doneMark = Kit.Icon(Glyph.CheckCircle, 40).Toned(Tone.Go).At(Anchor.Center).Untouchable()
            ).Sized(104)
        ).Named("AwardItem");
}
