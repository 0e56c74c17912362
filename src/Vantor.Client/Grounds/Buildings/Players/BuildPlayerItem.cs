/*
 * Shows one place in a building and keeps the number of recovery packs chosen for the footballer
 * in it. A slot is pooled: init fills it, clear frees the place, and RecylseToPool clears it and
 * hands it back. Choose is the way to set the packs; it limits the number to PacksNeeded and
 * redraws the button and the condition. Condition events run through Choose as well, so a choice
 * shrinks when the need does.
 */
namespace Vantor.Client.Grounds;

/// <summary>One place in a building: the footballer in it, and the packs chosen for him.</summary>
public sealed partial class BuildPlayerItem : View
{
    /// <summary>
    /// Chance of the loop that ends in "0"; the remaining 60% get the one that ends in "1".
    /// </summary>
    const float FirstLoopShare = 0.4f;

    BuildingKind buildId;
    /// <summary>
    /// Kept so that OnEnable can start the same loop again when the slot is shown once more.
    /// </summary>
    string loop = "";
    /// <summary>
    /// The seconds last drawn, compared in OnStep to skip needless redraws.
    /// </summary>
    long injuryTime;

    /// <summary>Null while the place is free.</summary>
    public PlayerData? playData { get; private set; }

    /// <summary>
    /// Never above PacksNeeded at the time of the last Choose, and zero for a free place.
    /// </summary>
    public uint plusNum { get; private set; }

    /// <summary>How many packs would restore him fully.</summary>
    public uint PacksNeeded =>
        playData is null ? 0
        : IsBed ? (uint)(Math.Max(0, playData.injuryDays) * TeamManager.TreatmentsPerDay)
        : (uint)Math.Ceiling(Math.Max(0, TeamManager.FullStrength - (double)playData.strength) / vitalityCoeff);

    /// <summary>
    /// Energy that one pack restores, at least 1 so that a missing item entry cannot cause a
    /// division by zero. If 25 points are lacking and a pack gives 10, PacksNeeded rounds 2.5 up to
    /// 3.
    /// </summary>
    static uint vitalityCoeff =>
        Math.Max(1, ItemTable.Instance.GetItemData(Conf.ItemType.VitalityBag)?.ItemEffect.FirstOrDefault() ?? 0);

    bool IsBed => buildId == BuildingKind.Infirmary;

    /// <summary>
    /// A patient without a discharge time is waiting for treatment. A free place gives false, as
    /// the pattern fails on null.
    /// </summary>
    bool IsWaiting => playData is { levelHospTime: < 1 };

    /// <summary>
    /// Needs a footballer in the slot. A time already past counts as 0.
    /// </summary>
    long SecondsToDischarge => Math.Max(0, TimeUtils.SecondsUntil(playData!.levelHospTime));

    public static bool TakesPacks(BuildingKind kind) =>
        kind is BuildingKind.Lounge or BuildingKind.HotSprings or BuildingKind.Infirmary;

    public void init(PlayerData? playerData, BuildingKind buildid)
    {
        // Resets first because the slot may come from the pool with another footballer's choice
        // and loop. With null it stays in that state, as a free place.
        clear();
        (playData, buildId) = (playerData, buildid);
        if (playerData is null)
            return;
        (showObj.Active, noPlay_text.Active) = (true, false);
        (panel_injury.Active, strengBar.Active, plusBtn.Active) = (IsBed, !IsBed, TakesPacks(buildid));
        (nameText.Text, Text_PlayerNumber.Text) = (playerData.lastName, $"{playerData.number}");
        starItem.SetStarInfo(playerData.starInfo);
        playerItem.init(playerData);
        loop = ActivityIn(buildid) + (Rng.Range(0f, 1f) < FirstLoopShare ? "0" : "1");
        Act();
        // Also draws the button and the injury or strength for the first time, so it comes after
        // the data and buildId are set.
        Choose(0);
    }

    public void clear()
    {
        (playData, plusNum) = (null, 0);
        (showObj.Active, noPlay_text.Active) = (false, true);
        playerItem.stop();
    }

    public void RecylseToPool()
    {
        clear();
        Pool.Return(Node);
    }

    /// <summary>Sets his packs, to no more than he needs.</summary>
    public void Choose(uint packs)
    {
        if (playData is null)
            return;
        // Asking for 5 when 3 are needed gives 3. Callers can therefore pass the old number again
        // after a change.
        plusNum = Math.Min(packs, PacksNeeded);
        updateBtnNum();
        if (IsBed)
            ShowInjury();
        else
            updateStreng();
    }

    public void clickUseProp()
    {
        if (playData is null)
            return;
        // Tells the player why nothing is added; without this, Choose would silently keep the
        // number as it is.
        if (plusNum >= PacksNeeded)
        {
            Feedback.Toast(IsBed ? "伤病已可以完全康复，无需再增加道具" : "体力已可以恢复满装态，无需再增加道具");
            return;
        }
        Feedback.Click();
        // In a bed one press adds a whole day's treatments, so 2 days of injury are covered in two
        // presses. Elsewhere it adds one pack.
        Choose(plusNum + (IsBed ? (uint)TeamManager.TreatmentsPerDay : 1));
        // The panel listens for this to refresh its total and its buttons, which the slot does not
        // know about.
        ObserverConfig.change_business_type_UI.Broadcast(playData.ID);
    }

    public void playEffect() => propUseEffect.Emit(SparksPerUse);

    protected override void OnEnable()
    {
        ObserverConfig.change_strength.ListenWhileShown(this, OnChanged);
        ObserverConfig.change_injury.ListenWhileShown(this, OnChanged);
        ObserverConfig.change_injuryDays.ListenWhileShown(this, OnChanged);
        ObserverConfig.change_levelHospTime.ListenWhileShown(this, OnChanged);
        if (playData is not null)
            Act();
    }

    // Read from the clock, so that the countdown cannot fall behind the server.
    protected override void OnStep()
    {
        // A waiting patient has no countdown, and the others are redrawn only when the number of
        // seconds changes.
        if (IsBed && playData is not null && !IsWaiting && SecondsToDischarge != injuryTime)
            ShowDischarge();
    }

    static string ActivityIn(BuildingKind kind) =>
        kind switch
        {
            BuildingKind.Gym => "SC_gym",
            BuildingKind.Tactical => "SC_study",
            BuildingKind.Lounge => "SC_rest",
            BuildingKind.HotSprings => "SC_bath",
            BuildingKind.Infirmary => "SC_medic",
            _ => "SC_idle",
        };

    void Act()
    {
        playerItem.play(loop);
        playerItem.showSc(loop);
    }

    /// <summary>
    /// The event names one footballer, and the other slots ignore it. Choosing the same number
    /// again lowers it if he now needs fewer and redraws his condition.
    /// </summary>
    void OnChanged(string id)
    {
        if (id == playData?.ID)
            Choose(plusNum);
    }

    void updateBtnNum() => plusBtn.Label.Text = plusNum == 0 ? "<size=30>+</size>" : $"+{plusNum}";

    /// <summary>
    /// A preview of the strength after the packs: 60 with 2 packs of 10 is drawn as 80, though
    /// nothing has been used yet.
    /// </summary>
    void updateStreng() => strengBar.SetData(playData!.strength + plusNum * vitalityCoeff);

    void ShowInjury()
    {
        // An injury that the table does not know gets a general word for its name.
        text_injury_name.Text = LanguageManager.GetLanguageString(
            InjuryTable.Instance.GetInjuryDefine(playData!.injury)?.Name ?? "受伤"
        );
        ShowDischarge();
    }

    void ShowDischarge()
    {
        // Stored before drawing, so that OnStep sees no difference until the next second.
        injuryTime = SecondsToDischarge;
        text_injury_time.Text = IsWaiting
            ? LanguageManager.GetLanguageString("等待中")
            : TimeUtils.TimeToDHM2(injuryTime);
    }
}
