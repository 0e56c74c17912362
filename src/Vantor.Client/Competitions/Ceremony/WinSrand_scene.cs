/*
 * Runs the champions' stand from Open until a timer switches the view off. Open fills the texts,
 * dresses the players, seats the spectators and starts the effects, then returns a wait that ends
 * when the view is no longer active. Meanwhile OnStep swings the camera, and OnDisable stops the
 * looping music. Open adds spectators and a crest to the scene without removing earlier ones, so
 * it counts on one call for each instance, as WinStand makes it.
 */
namespace Vantor.Client.Competitions;

/// <summary>Ten seconds of the champions on their stand, before a swinging camera. It takes no input.</summary>
public sealed partial class WinSrand_scene : View
{
    const float AliveSeconds = 10;
    const float SwingDegrees = 25;
    const float DegreesPerSecond = 10;
    const float SeatsTaken = 0.6f;

    SoundPlayer? championSound;
    float shownFor;

    /// <summary>The wait ends with the stand.</summary>
    public Wait Open(Proto.SeasonEndNotify message, LeagueTeam team)
    {
        Active = true;
        championSound = SoundController.Instance.PlaySound_loop(EnSound.champion);
        // A promoted club already has its new level in LevelUp, so the league just played is one
        // lower: LevelUp 4 names league 3. Without promotion the club's own level is used.
        text_matchName.Text =
            message.Typ == Proto.MatchType.League
                ? LanguageManager.Format(
                    "{0}级联赛",
                    message.LevelUp > 0 ? message.LevelUp - 1 : SeasonOutcome.OwnLevel
                )
                : GameText.GetLeagueName(message.Typ);
        text_teamName.Text = team.Name;
        img_teamIcon.SetSprite(GameImage.GetTeamIcon(team.Emblem));
        refreshTeamIcon(team.Emblem);
        LineUp(message, team);
        BuildSpectator();
        playEffect();
        // Switching the view off is the single end signal: it stops the music through OnDisable
        // and releases the wait below.
        After(AliveSeconds, () => Active = false);
        return Wait.Until(() => !Active);
    }

    protected override void OnStep()
    {
        // Gives a triangle wave from -25 to 25 degrees that starts in the middle. At 0 s travelled
        // is 25 and the angle 25 - |25 - 50| = 0; at 2.5 s it is 25, at 5 s 0, at 7.5 s -25. One
        // full swing takes 10 s, so the view ends where it began.
        float travelled = (shownFor += Clock.Delta) * DegreesPerSecond + SwingDegrees;
        aroundPos.LocalAngles = new(
            0,
            SwingDegrees - MathF.Abs(Maths.Wrap(travelled, 4 * SwingDegrees) - 2 * SwingDegrees),
            0
        );
    }

    /// <summary>
    /// The sound is null if the view is disabled before it was ever opened.
    /// </summary>
    protected override void OnDisable() => championSound?.Stop();

    static void Dress(PlayerBody body, PlayerData? player, LeagueTeam team, string clip)
    {
        body.SetPlayerShape(player);
        body.SetCloth(team.Jersey);
        body.SetTeamIcon(team.Emblem);
        body.PlayBodyAnimation(clip);
    }

    // The one footballer with an id holds the cup.
    void LineUp(Proto.SeasonEndNotify message, LeagueTeam team)
    {
        // The last player with an id is the holder. The team's own record is preferred, the
        // message's data is the fallback, and with no such player the body is dressed with null.
        var captain = message.Players.LastOrDefault(player => player.Id.Length > 0);
        Dress(
            player_catchCup,
            captain is null ? null : TeamManager.Instance.GetPlayerData(captain.Id) ?? new(captain),
            team,
            PlayerArtConfig.win_hold
        );
        var others = message
            .Players.Where(player => player.Id.Length == 0)
            .Select(player => new PlayerData(player))
            .ToList();
        // All ten bodies are dressed: with 7 others the last 3 get a null player, and players
        // beyond ten are not shown.
        foreach (var (index, body) in players.Index())
            Dress(body, others.ElementAtOrDefault(index), team, PlayerArtConfig.GetRandomWinStandAni());
    }

    void BuildSpectator()
    {
        var crowd = NPCPrefabManager.Instance;
        (crowd.NPCCamera, crowd.isValidNPCCamera) = (curCamera, true);
        // The site is built before its seats are read. Only seats behind the stand, as the camera
        // sees it, are considered.
        stadium.site.Build();
        var seats = GeneralUtils.RandomListSort(stadium.site.allSite.Where(seat => seat.Z > aroundPos.Position.Z));
        // The seats are already shuffled, so taking the first 60 percent spreads the gaps at
        // random; the cast rounds down, 101 seats giving 60.
        foreach (var seat in seats.Take((int)(seats.Count * SeatsTaken)))
        {
            // The first call picks a maker at random and the second runs it.
            var spectator = crowd.GetNPCPrefabRandom()().Node.Under(stadium);
            spectator.Position = seat;
            // The target is taken at the seat's own height, so spectators turn towards the stand
            // without tilting.
            spectator.LookAt(aroundPos.Position with { Y = seat.Y });
        }
    }

    void refreshTeamIcon(uint emblem)
    {
        // The first Additional entry of the emblem's item names the crest texture. If none
        // matches, the stand goes without a crest.
        string? name = ItemTable.Instance.GetItemData(emblem)?.Additional.FirstOrDefault();
        if (AvatarManager.Instance.texture2D_teamIcon_list.FirstOrDefault(texture => texture.Name == name) is { } crest)
            meshRender_icon.Add(MeshNode.Billboard(crest, 1.5f));
    }

    void playEffect()
    {
        // The small star bursts to ten times its size while fading for 3 s, then returns at normal
        // size and blinks for as long as it is shown.
        img_sun.Scaled(0).ScaleTo(1, 2);
        new Sequence(img_sunSub)
            .Then(img_sunSub.Scaled(0).ScaleTo(10, 3))
            .With(img_sunSub.FadeTo(0, 3))
            .Then(() => img_sunSub.Scaled(1).FadeTo(1, 0.5f).Loops(Tween.Forever, LoopMode.BackAndForth));
        // The pulse starts only after the title has reached full size, so it swings between 1 and
        // 1.5 and not from 0.
        text_champion
            .Scaled(0)
            .ScaleTo(1, 1)
            .OnComplete(() =>
                text_champion.ScaleTo(1.5f, 0.8f).Eased(Ease.Linear).Loops(Tween.Forever, LoopMode.BackAndForth)
            );
        // The plates start one screen width off on opposite sides, and the second follows 0.4 s
        // later.
        panel_1.Nudged(Screen.Size.X, 0).SlideXTo(0, 0.8f).Eased(Ease.OutCirc);
        panel_2.Nudged(-Screen.Size.X, 0).SlideXTo(0, 0.8f).Eased(Ease.OutCirc).Delayed(0.4f);
    }
}
