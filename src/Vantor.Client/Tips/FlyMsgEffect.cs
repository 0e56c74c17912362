namespace Vantor.Client.Tips;

/// <summary>One toast. Its text may be followed by amounts, as in "Sold|coin#100|diamond#5".</summary>
public sealed class FlyMsgEffect : View
{
    /// <summary>How far a toast rises as it leaves.</summary>
    internal const float Rise = 100;
    const float RiseSeconds = 1;
    const float FadeSeconds = 0.3f;

    Widget image_move = null!;

    // How far the leaving toast has risen as time goes, and how far what is in front above it lets it.
    float risen;
    float riseRoom = Rise;
    Action? completed;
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
        (IsLeaving, completed) = (false, completeCallback);
        new Sequence(this)
            .Hold(_delay)
            .Then(() => IsLeaving = true)
            .Then(Tween.Progress(image_move, RiseSeconds, progress => Lift(progress * Rise)))
            .Then(this.Widget.FadeTo(0, FadeSeconds))
            .OnComplete(completeCallback);
    }

    /// <summary>Whether the toast has stopped resting and rises, or fades, as it leaves.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Whether the toast is kept out of sight for now, as what has come in front leaves it no room.</summary>
    public bool IsOutOfSight
    {
        get => image_move.Alpha == 0;
        set => image_move.Alpha = value ? 0 : 1;
    }

    /// <summary>How far the toast stands above its place in the stack, as it rises.</summary>
    public float Lifted => image_move.Offset.Y;

    /// <summary>Lets the toast rise no higher than this above its place, where a text or a button stands above it.</summary>
    public void RiseAtMost(float room)
    {
        riseRoom = Math.Clamp(room, 0, Rise);
        Lift(risen);
    }

    /// <summary>Ends the toast now, as something in front has come over the place that it leaves from.</summary>
    public void Finish()
    {
        Tween.StopAll(this);
        completed?.Invoke();
    }

    void Lift(float height)
    {
        risen = height;
        image_move.Offset = new(0, MathF.Min(risen, riseRoom));
    }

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
        (image_move.Offset, image_move.Alpha, this.Widget.Alpha, IsLeaving) = (default, 1, 1, false);
        (risen, riseRoom) = (0, Rise);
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
