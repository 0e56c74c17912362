namespace Vantor.Client.Tips;

/// <summary>One toast. Its text may be followed by amounts, as in "Sold|coin#100|diamond#5".</summary>
public sealed class FlyMsgEffect : View
{
    /// <summary>How far a toast rises as it leaves.</summary>
    internal const float Rise = 100;
    const float RiseSeconds = 1;
    const float FadeSeconds = 0.3f;

    Widget image_move = null!;
    Label text_msg = null!;
    Label text_coin = null!;
    Label text_money = null!;
    Widget obj_coin = null!;
    Widget obj_money = null!;

    /// <summary>The text that the toast was given, amounts and all.</summary>
    public string Message { get; private set; } = "";

    public void ShowFlyMsg(string msg, float _delay, Action? completeCallback)
    {
        Message = msg;
        string[] pieces = msg.Split('|');
        text_msg.Text = pieces[0];
        (obj_coin.Active, obj_money.Active) = (false, false);
        foreach (string piece in pieces.Length > 1 ? pieces : [])
            ShowAmount(piece.Split('#'));
        IsLeaving = false;
        new Sequence(this)
            .Hold(_delay)
            .Then(() => IsLeaving = true)
            .Then(image_move.SlideYTo(Rise, RiseSeconds))
            .Then(this.Widget.FadeTo(0, FadeSeconds))
            .OnComplete(completeCallback);
    }

    /// <summary>Whether the toast has stopped resting and rises, or fades, as it leaves.</summary>
    public bool IsLeaving { get; private set; }

    public float GetHeight() => image_move.Height;

    public float GetWidth() => image_move.Width;

    public void RecylseToPool()
    {
        Rewind();
        Pool.Return(Node);
    }

    /// <summary>Stops the motion and puts the toast back where it starts, fully shown.</summary>
    public void Rewind()
    {
        Tween.StopAll(this);
        (image_move.Offset, this.Widget.Alpha, IsLeaving) = (default, 1, false);
    }

    protected override Node Build() =>
        new Widget(
            image_move = new Widget(
                Kit.Plate(
                        text_msg = Kit.Body().Centered(),
                        obj_coin = Amount(text_coin = Kit.Strong()),
                        obj_money = Amount(text_money = Kit.Strong())
                    )
                    .Pad(Theme.Loose, 16)
                    .Skin(Theme.Plate with { Rim = Theme.Info, RimWidth = 2 })
            )
                .Pad(Theme.Margin, 4)
                .At(Anchor.Center)
        ).Fill();

    static Widget Amount(Label amount) => Kit.Line(Kit.Image(32), amount).Gap(4);

    void ShowAmount(string[] keyAndAmount)
    {
        if (keyAndAmount is not [var key, var amount and not "0", ..])
            return;
        if (key.Contains("coin"))
            Show(obj_coin, text_coin, GameItemManager.CoinItemId);
        else if (key.Contains("diamond"))
            Show(obj_money, text_money, GameItemManager.MoneyItemId);

        void Show(Widget group, Label label, uint itemId)
        {
            (group.Active, label.Text) = (true, amount);
            group.GetBelow<Picture>().First().SetSprite(GameItemManager.GetItemIconWithId(itemId));
        }
    }
}
