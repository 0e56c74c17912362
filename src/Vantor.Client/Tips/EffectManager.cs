/*
 * Plays short-lived effects on its own canvas, with views and images taken from a pool. A public
 * method picks a sprite and an origin, PlaceAt resets the pooled widget there, and a tween or the
 * effect view animates it. Flights end by pulsing the target and going through Finish, which
 * returns the widget to the pool and then calls back. The state shared between effects is the
 * current pulse in se, so a new pulse ends the one before it.
 */
namespace Vantor.Client.Tips;

/// <summary>Shows what is earned flying to its counter, and what is spent scattering, on a layer above the pages.</summary>
[GlobalManager]
public sealed partial class EffectManager : SingletonComponent<EffectManager>
{
    const float SecondsBetweenFlights = 0.08f;
    const float PulseScale = 3;
    const float PulseSeconds = 0.2f;
    const int SpendParticles = 50;

    readonly Canvas panel_effect = new Canvas(CanvasOrder.Effects).Untouchable();
    /// <summary>
    /// The pulse now running, or null when there is none; Pulses reads it to tell whether a target
    /// is enlarged.
    /// </summary>
    Tween? se;

    /// <summary>Seconds that a flying icon takes to reach its target on a straight flight.</summary>
    public float timeToCollect { get; set; } = 1;

    /// <summary>A burst of icons that fly to the target; <paramref name="num"/> 0 takes a random number.</summary>
    public void PlayFlyImage_more(
        string file,
        Node flyTarget,
        ScreenSpot origin = default,
        Action? callback = null,
        int num = 0
    )
    {
        // Pulses and the end of the burst are separate callbacks: the first may restart the
        // target's pulse, the second gives the burst back to the pool before the caller hears of
        // it.
        var burst = Take<FlyEffect>(origin);
        burst.PlayEffect(file, flyTarget, num, () => playJumpEffec(flyTarget), () => Finish(burst, callback));
    }

    public void PlayFlyCoin_more(Node flyTarget, ScreenSpot origin = default) =>
        PlayFlyImage_more(GameImage.img_public_65, flyTarget, origin);

    public void PlayFlyMoney_more(Node flyTarget, ScreenSpot origin = default)
    {
        SoundController.Instance.PlaySound(EnSound.cash);
        PlayFlyImage_more(GameImage.img_public_64, flyTarget, origin);
    }

    public void PlayFlyHeart_more(Node flyTarget, ScreenSpot origin = default) =>
        PlayFlyImage_more(GameImage.img_public_1015, flyTarget, origin);

    public void PlayFlyTrain_more(Node flyTarget, ScreenSpot origin = default) =>
        PlayFlyImage_more(GameImage.img_public_1016, flyTarget, origin);

    /// <summary>Straight flights, one after another; only a single one calls back.</summary>
    public void PlayFlyImage_single(
        string imgFileName,
        Node flyTarget,
        ScreenSpot origin,
        int num = 1,
        Action? callback = null
    ) => Run(Repeat(num, () => FlyStraight(TakeImage(imgFileName, origin), flyTarget, num == 1 ? callback : null)));

    /// <summary>
    /// Takes no callback, and its arc lasts one second whatever timeToCollect says.
    /// </summary>
    public void PlayFlyImage_single_Bezier(string imgFileName, Node flyTarget, ScreenSpot origin, int num = 1) =>
        Run(Repeat(num, () => PlayEffect_path(TakeImage(imgFileName, origin), flyTarget)));

    /// <summary>Flies the widget itself in an arc, then hands it to the pool.</summary>
    public void PlayFlyObj_single(Widget obj, Node flyTarget, ScreenSpot origin, int num = 1) =>
        Run(Repeat(num, () => PlayEffect_path(PlaceAt(obj.Under(panel_effect), origin), flyTarget)));

    public void PlayFlyCoin_single(Node flyTarget, ScreenSpot origin, int num = 1) =>
        PlayFlyImage_single(GameImage.img_public_65, flyTarget, origin, num);

    public void PlayFlyMoney_single(Node flyTarget, ScreenSpot origin, int num = 1) =>
        PlayFlyImage_single(GameImage.img_public_64, flyTarget, origin, num);

    public void PlayFlyCoin_single_Bezier(Node flyTarget, ScreenSpot origin, int num = 1) =>
        PlayFlyImage_single_Bezier(GameImage.img_public_65, flyTarget, origin, num);

    public void PlayFlyMoney_single_Bezier(Node flyTarget, ScreenSpot origin, int num = 1) =>
        PlayFlyImage_single_Bezier(GameImage.img_public_64, flyTarget, origin, num);

    /// <summary>Whether the target pulses, and so stands larger than its own size.</summary>
    public bool Pulses(Node target) => se?.Target == target;

    /// <summary>Pulses a target. Only one pulses at a time; the last one returns to its size.</summary>
    public void playJumpEffec(Node target)
    {
        // Ends the earlier pulse first, since se can hold only one.
        se?.Stop();
        // Forgotten once over: the target keeps its scale tween, and may run it again for something else.
        Tween? pulse = null;
        // Starts from scale 1, not from wherever an interrupted pulse left the target. It grows to
        // 3 in 0.2 seconds and shrinks back in another 0.2, so targets are expected to rest at
        // scale 1.
        pulse = se = target
            .Scaled(1)
            .ScaleTo(PulseScale, PulseSeconds)
            .Loops(2, LoopMode.BackAndForth)
            .OnKill(() =>
            {
                target.Scaled(1);
                // By the time an old pulse is killed a newer one may be in se, and that one must
                // not be forgotten.
                if (se == pulse)
                    se = null;
            });
    }

    public void PlayCaidai(ScreenSpot origin, Action? finishCallback = null)
    {
        var confetti = Take<FlyEffectEx>(origin);
        confetti.Play(null, () => Finish(confetti, finishCallback));
        SoundController.Instance.PlaySound(EnSound.reward);
    }

    public void PlaySpendCoinEffec(int num = SpendParticles, ScreenSpot origin = default) =>
        playSpendEffect(GameImage.img_public_65, num, origin);

    public void PlaySpendMoneyEffec(int num = SpendParticles, ScreenSpot origin = default) =>
        playSpendEffect(GameImage.img_public_64, num, origin);

    public void PlaySpendHeartEffec(int num, ScreenSpot origin = default) =>
        playSpendEffect(GameImage.img_public_1015, num, origin);

    public void PlaySpendTrainEffec(int num, ScreenSpot origin = default) =>
        playSpendEffect(GameImage.img_public_1016, num, origin);

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(panel_effect);
    }

    /// <summary>
    /// Flights start 0.08 seconds apart, so the third starts about 0.16 seconds after the first.
    /// They overlap, as none waits for another to land. A count of zero starts none.
    /// </summary>
    static IEnumerator<Wait> Repeat(int times, Action flight)
    {
        for (int i = 0; i < times; i++)
        {
            flight();
            yield return Wait.Seconds(SecondsBetweenFlights);
        }
    }

    /// <summary>
    /// A pooled widget comes back as its last flight left it, shrunk to nothing. Its old tweens are
    /// stopped before scale and position are set, so that none can overwrite them. Rotation is not
    /// reset here.
    /// </summary>
    static Widget PlaceAt(Widget effect, ScreenSpot origin)
    {
        var position = origin.Position;
        effect.StopTweens();
        effect.Active = true;
        return effect.Scaled(1).At(position.X, position.Y);
    }

    static void Finish(Node effect, Action? callback)
    {
        // Returned before the callback, so that an effect started from the callback can already
        // reuse it. The callback must not count on the effect still being shown.
        Pool.Return(effect);
        callback?.Invoke();
    }

    T Take<T>(ScreenSpot origin)
        where T : View, new()
    {
        var effect = Pool.Take<T>(panel_effect);
        PlaceAt(effect.Widget, origin);
        return effect;
    }

    Widget TakeImage(string sprite, ScreenSpot origin)
    {
        // Single images share one pool whatever their sprite, so the sprite is set on each take.
        // The turn is set too: an origin without a point gets 0, which undoes the random angle of
        // an earlier flight.
        var image = Pool.Take("FlyEffect_singleImage", panel_effect, static () => Kit.Image(FlyEffect.IconSize));
        image.SetSprite(sprite);
        return PlaceAt(image.Turned(origin.Point is null ? 0 : Rng.Range(0, 360)), origin);
    }

    /// <summary>
    /// The target's position is read once, at the start, so a flight does not follow a target that
    /// moves.
    /// </summary>
    void FlyStraight(Widget flyer, Node target, Action? callback) =>
        Fly(flyer, target, flyer.SlideTo(new ScreenSpot(target).Position, timeToCollect).Eased(Ease.OutCirc), callback);

    void PlayEffect_path(Widget flyer, Node target)
    {
        // How far to the side of the midpoint the control point lies. From (0, 0) to (400, 0) the
        // perpendicular is (0, 1), so the control point is (200, 300) or (200, -300), each with
        // even chance.
        const float Bulge = 300;
        // The start is the widget's current offset, so PlaceAt must have run before.
        var (start, end) = (flyer.Offset, new ScreenSpot(target).Position);
        var aside = new Vector2(start.Y - end.Y, end.X - start.X).Normalized() * (Rng.Value < 0.5f ? Bulge : -Bulge);
        var control = (start + end) / 2 + aside;
        var arc = Tween.Progress(flyer, 1, t => flyer.Offset = DrawLine.GetBezier2(t, start, control, end, end));
        Fly(flyer, target, arc.Eased(Ease.Linear), null).InRealTime();
    }

    /// <summary>
    /// Shrinks the flyer to nothing over exactly the path's duration, so it vanishes as it arrives.
    /// The easing holds the size for long: halfway through the time the scale is still about 0.87.
    /// Landing pulses the target, then frees the flyer and calls back.
    /// </summary>
    Tween Fly(Widget flyer, Node target, Tween path, Action? callback) =>
        new Sequence(flyer)
            .Then(path)
            .With(flyer.ScaleTo(0, path.Duration).Eased(Ease.InCirc))
            .OnComplete(() =>
            {
                playJumpEffec(target);
                Finish(flyer, callback);
            });

    /// <summary>
    /// The amount spent may be large, so the particles are capped: spending 200 shows 50, spending
    /// 12 shows 12.
    /// </summary>
    void playSpendEffect(string sprite, int num, ScreenSpot origin) =>
        Take<ParticleAutoDestruction>(origin).Play(sprite, Math.Min(num, SpendParticles));
}
