namespace Vantor.Client.Challenges;

/// <summary>
/// The opponent's side of a challenge, with the draw that rolls ten decoy clubs through the crest slot before the real
/// one: each with a random name and star, slowing down for the last two, then the versus flash.
/// </summary>
public sealed class OpponentDraw : View
{
    public const string BlankEmblem = "img_teamIcon_DH999";

    const int _randomMaxCount = 10;
    const float _posMax = 110;
    const float FastSpeed = 500;
    const float SlowSpeed = 300;
    const float SlowestSpeed = 100;
    const float FlashSeconds = 0.4f;
    const float FlashScale = 10;
    const float DelayAfterFlash = 0.6f;

    readonly Queue<uint> _randomList = [];
    readonly Queue<string> _randomNameList = [];
    readonly Queue<uint> _randomStarList = [];
    readonly PlayerStarItem stars = Layouts.Create(new PlayerStarItem(24));
    Picture Image_Right = null!;
    Picture Image_Right2 = null!;
    Label Text_rightName = null!;
    Proto.Opponent? opponent;
    Action? done;
    uint _curRandom;
    float _moveSpeed;

    /// <summary>Whether the draw is rolling.</summary>
    public bool IsRolling { get; private set; }

    /// <summary>The page's versus mark, which the draw flashes at its end.</summary>
    public Widget? RT_VS { get; set; }

    /// <summary>The opponent as it is known: its crest, name and stars.</summary>
    public void Show(Proto.Opponent? known)
    {
        Stop();
        Image_Right.SetSprite(known is null ? BlankEmblem : GameImage.GetTeamIcon(known.Emblem));
        Text_rightName.Text = known?.Name ?? "？？？";
        if (known is null)
            stars.SetWhiteType();
        else
            stars.SetStarInfo(known.StarInfo);
    }

    /// <summary>The club not yet drawn: a blank crest, "？？？" and a white star row.</summary>
    public void ShowUnknown() => Show(null);

    /// <summary>Rolls the decoys and then <paramref name="real"/>; <paramref name="then"/> runs 0.6 s after the flash.</summary>
    public void Roll(Proto.Opponent real, Action then)
    {
        Stop();
        (opponent, done) = (real, then);
        var emblems = ItemTable.Instance.GetItemDatas(Conf.ItemType.Emblem);
        uint star = real.StarInfo?.Star ?? 3;
        // Row 0 is never drawn; the ten are distinct, and each brings one name and one star.
        foreach (
            int index in Enumerable
                .Range(1, Math.Max(0, emblems.Count - 1))
                .OrderBy(_ => Random.Shared.Next())
                .Take(_randomMaxCount)
        )
        {
            _randomList.Enqueue(emblems[index].Id);
            _randomNameList.Enqueue(LanguageTable.Instance.GetRandomClubName());
            _randomStarList.Enqueue((uint)Math.Max(0, (int)star + Random.Shared.Next(-2, 2)));
        }
        _randomList.Enqueue(real.Emblem);
        _randomNameList.Enqueue(real.Name);
        _randomStarList.Enqueue(star);

        Image_Right2.Active = true;
        Image_Right.SetSprite(BlankEmblem);
        Image_Right.Offset = Vector2.Zero;
        _curRandom = _randomList.Dequeue();
        Image_Right2.SetSprite(GameImage.GetTeamIcon(_curRandom));
        Image_Right2.Offset = new(0, -_posMax);
        NextDecoy();
        _moveSpeed = FastSpeed;
        IsRolling = true;
        SoundController.Instance.PlaySound(EnSound.logoRolling);
    }

    /// <summary>Stops the draw where it is, and empties its queues.</summary>
    public void Stop()
    {
        IsRolling = false;
        StopRoutines();
        if (RT_VS is { } mark)
        {
            mark.StopTweens();
            (mark.Alpha, mark.LocalScale) = (1, Vector3.One);
        }
        _randomList.Clear();
        _randomNameList.Clear();
        _randomStarList.Clear();
        Image_Right2.Active = false;
        Image_Right.Offset = Vector2.Zero;
    }

    protected override void OnStep()
    {
        if (!IsRolling)
            return;
        float move = _moveSpeed * Clock.Delta;
        Image_Right.Offset += new Vector2(0, move);
        Image_Right2.Offset += new Vector2(0, move);
        if (Image_Right2.Offset.Y < 0)
            return;
        Image_Right.Offset = Vector2.Zero;
        Image_Right.SetSprite(GameImage.GetTeamIcon(_curRandom));
        Image_Right2.Offset = new(0, -_posMax);
        if (_randomList.Count == 0)
        {
            End();
            return;
        }
        _curRandom = _randomList.Dequeue();
        Image_Right2.SetSprite(GameImage.GetTeamIcon(_curRandom));
        NextDecoy();
        _moveSpeed = _randomList.Count switch
        {
            0 => SlowestSpeed,
            1 => SlowSpeed,
            _ => _moveSpeed,
        };
    }

    void NextDecoy()
    {
        if (_randomNameList.TryDequeue(out var name))
            Text_rightName.Text = name;
        if (_randomStarList.TryDequeue(out var star))
            stars.SetStarInfo(new Proto.StarInfo { Star = star });
    }

    void End()
    {
        IsRolling = false;
        Image_Right2.Active = false;
        if (opponent is { } real)
        {
            stars.SetStarInfo(real.StarInfo);
            Text_rightName.Text = real.Name;
        }
        if (RT_VS is { } mark)
        {
            (mark.Alpha, mark.LocalScale) = (0, new Vector3(FlashScale, FlashScale, 1));
            mark.FadeTo(1, FlashSeconds);
            mark.ScaleTo(1, FlashSeconds);
        }
        SoundController.Instance.PlaySound(EnSound.confirmOpponents);
        var then = done;
        done = null;
        After(DelayAfterFlash, () => then?.Invoke());
    }

    protected override Node Build() =>
        new Column(
            new Widget(
                Image_Right = Kit.Image(110).At(Anchor.Center),
                Image_Right2 = Kit.Image(110).At(Anchor.Center).Hidden()
            )
                .Sized(120, 110)
                .Clipped(),
            Text_rightName = Kit.Name().Centered(),
            stars
        )
            .Gap(Theme.Tight)
            .Middle()
            .Grow();
}
