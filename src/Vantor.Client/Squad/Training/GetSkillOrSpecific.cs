/*
 * Plays one of two presentations over the whole screen and then closes itself. Show_Skill and
 * Show_specific both go through Begin, which stores the callback, dresses the figure and starts
 * the closing timer. A skill is then revealed step by step in a coroutine, a specialty by a
 * scrolling text that reports back when it is done. Either way the "continue" hint marks the end,
 * and a tap counts only once it is visible.
 */
namespace Vantor.Client.Squad;

/// <summary>The full-screen reveal of a new skill, or of the specialties that a footballer has drawn.</summary>
public sealed partial class GetSkillOrSpecific : View, IPresentation
{
    /// <summary>
    /// Counted from Begin for both presentations. A reveal that is made longer than this is cut off
    /// by ForceClose.
    /// </summary>
    const float liveTime = 5;
    const float CardScale = 1.5f;
    const string actName_skillGet_1 = "skillget1";
    const string actName_skillGet_2 = "skillget2";
    const string actName_specific_success = "habitY";
    const string actName_specific_fail = "habitN";
    const string actName_idle = "idle";

    /// <summary>
    /// Kept until the page closes, whether by a tap or by the timer, and passed by ref to
    /// Callback.RunOnce.
    /// </summary>
    Action? endCallback;

    /// <summary>What a skill or specialty does, translated; empty without a row.</summary>
    public static string Describe(Conf.SkillDefine? row) =>
        row?.DescArgs is [var first, ..]
            ? LanguageManager.Format(row.Desc, first)
            : LanguageManager.GetLanguageString(row?.Desc);

    public void Show_Skill(PlayerData player, uint skillID, bool isRare, Action? onEnd)
    {
        // This title is temporary: RevealSkill replaces it with the skill's name once the icon is
        // shown.
        Begin(player, "获得新技能", actName_idle, onEnd);
        sprite_skillIcon.SetData(true, skillID);
        Run(RevealSkill(SkillTable.Instance.GetSkillDefine(skillID), isRare));
    }

    /// <summary>0 stands for no specialty. Only one that does something is cheered.</summary>
    public void Show_specific(PlayerData player, uint get1, uint get2, Action? onEnd)
    {
        // Two zeros leave this empty, so success is false and the "nothing gained" text appears.
        uint[] gained = [.. new[] { get1, get2 }.Where(id => id != 0)];
        bool success = gained.Any(id => SkillTable.Instance.GetSkillDefine(id) is not { Effects.Count: 0 });
        Begin(player, "个性", success ? actName_specific_success : actName_specific_fail, onEnd);
        scrollText_specific.Active = true;
        // Bursts, sound and hint wait in the callback so that they do not give the result away
        // while the text still scrolls.
        scrollText_specific.SetData(
            success ? 1.2f : 1,
            get1,
            get2,
            () =>
            {
                (success ? particle_specific_success : particle_specific_fail).Active = true;
                // Set before the sound is picked, because the choice reads it: win for a success,
                // fail when nothing was drawn, faceless for a draw without effect.
                text_noTip.Active = gained.Length == 0;
                SoundController.Instance.PlaySound(
                    success ? EnSound.win
                    : text_noTip.Active ? EnSound.fail
                    : EnSound.faceless
                );
                obj_text_goon.Active = true;
            }
        );
    }

    /// <summary>
    /// Skips the test for the hint, so the timer can close a page that is not yet open to taps.
    /// </summary>
    public void ForceClose()
    {
        ClosingShield.Hide(Node);
        Callback.RunOnce(ref endCallback);
        Node.Destroy();
    }

    void OnClick_bg_close()
    {
        // The hint doubles as the lock: taps during the animation do nothing.
        if (obj_text_goon.Active)
            ForceClose();
    }

    void Begin(PlayerData player, string title, string clip, Action? onEnd)
    {
        (endCallback, text_title.Key) = (onEnd, title);
        playerBody.SetData(player);
        playerBody.PlayBodyAnimation(clip);
        After(liveTime, ForceClose);
    }

    IEnumerator<Wait> RevealSkill(Conf.SkillDefine? skill, bool isRare)
    {
        var sounds = SoundController.Instance;
        var (card, icon) = (image_skill_noOpen, sprite_skillIcon.Widget);
        Vector3 shown = new(CardScale, CardScale, 1);
        // Grows from the scale of 0 that the layout gave it.
        yield return card.ScaleTo(shown, 1.2f).Delayed(0.1f).Eased(Ease.OutElastic);

        sounds.PlaySound(EnSound.roll);
        // A negative X mirrors the card, so swinging between 1.5 and -1 looks like a card being
        // flipped, with a roll sound at each loop.
        yield return card.ScaleTo(shown with { X = -1 }, 0.12f)
            .Eased(Ease.Linear)
            .Loops(5, LoopMode.BackAndForth)
            .OnLoop(() => sounds.PlaySound(EnSound.roll));

        card.Active = false;
        Flare(image_light_s, scale: 5, seconds: 0.5f, delay: 0);
        sounds.PlaySound(EnSound.light);
        (isRare ? particle_skillGet_2 : particle_skillGet_1).Active = true;
        // Starts at full height but no width, as if edge-on, so that the icon seems to open out of
        // the flipped card.
        icon.LocalScale = shown with { X = 0 };
        yield return icon.ScaleTo(shown, 0.5f).Delayed(0.1f).Eased(Ease.Linear);

        Flare(image_light, scale: 30, seconds: 1, delay: 0.3f);
        playerBody.PlayBodyAnimation(isRare ? actName_skillGet_2 : actName_skillGet_1);
        sounds.PlaySound(EnSound.showskill);
        // Without a row there is no name or text to write. The hint stays hidden and the timer
        // closes the page.
        if (skill is null)
            yield break;
        text_title.Text = LanguageManager.GetLanguageString(skill.Name);
        yield return text_bottom_info.TypeOut(Describe(skill), 1.5f).Eased(Ease.Linear);

        // Only after the description has been typed out, so that a tap cannot cut it short.
        obj_text_goon.Active = true;
    }

    /// <summary>
    /// Not awaited, so the reveal goes on while the light spreads. A glow of 104 at scale 5 reaches
    /// 520 units, one of 52 at scale 30 reaches 1560.
    /// </summary>
    static void Flare(Widget light, float scale, float seconds, float delay)
    {
        light.FadeTo(0, seconds).Delayed(delay).Eased(Ease.InCirc);
        // Fade and growth share the same delay and length, so the light is already transparent
        // when it is switched off.
        light.ScaleTo(scale, seconds).Delayed(delay).Eased(Ease.Linear).OnComplete(() => light.Active = false);
    }
}
