/*
 * Supplies the texts that are composed or chosen in code: scores, durations, levels, rounds,
 * groups and drill messages. There are two routes to a translation. GetLanguage serves the
 * start-up screens from StartupTexts and the legal notice in the client settings, while the other
 * translated texts go through Text, Numbered or Format to LanguageManager, using the Chinese
 * source as key. The display language is read at each call, so a text already handed out does not
 * change when the player switches language.
 */
using System.Globalization;
using static Vantor.Client.Core.LanguageManager;

namespace Vantor.Client.Core;

/// <summary>The texts that the code supplies, in the display language. An unknown value gives "" unless it has a default.</summary>
public static partial class GameText
{
    /// <summary>
    /// An opening tag only: each use has to add its own &lt;/color&gt;.
    /// </summary>
    const string Orange = "<color=#ff8800>";

    // The screens that show these run before the language table is loaded.
    internal static readonly Dictionary<string, (string English, string Portuguese)> StartupTexts = new()
    {
        ["正在连接服务器..."] = ("Connecting to the server...", "Conectando ao servidor..."),
        ["共{0}个文件，{1}MB"] = ("Total count {0} Total size {1}MB", "Arquivos: {0}, tamanho total: {1}MB"),
        ["适度游戏，注意休息"] = (
            "Play fair, and remember to take a break.",
            "Jogue limpo e lembre-se de fazer pausas."
        ),
        ["你的隐私"] = ("Your privacy", "Sua privacidade"),
        ["开始之前，请了解游戏如何使用你的数据。"] = (
            "Before kick-off, here is how the game uses your data.",
            "Antes do apito inicial, veja como o jogo usa seus dados."
        ),
        ["你的账号、俱乐部名称和进度保存在游戏服务器上。"] = (
            "Your account, club names and progress are kept on the game server.",
            "Sua conta, os nomes do clube e o progresso ficam no servidor do jogo."
        ),
        ["登录时会发送设备标识、系统版本、语言和时区。"] = (
            "Logging in sends a device id, your system version, language and time zone.",
            "O login envia um id do aparelho, a versão do sistema, o idioma e o fuso horário."
        ),
        ["使用统计只保存在这台设备上。"] = (
            "Usage statistics stay on this device.",
            "As estatísticas de uso ficam neste aparelho."
        ),
        ["阅读完整的隐私政策"] = ("Read the full privacy policy", "Leia a política de privacidade completa"),
        ["同意并进入"] = ("Agree and enter", "Aceitar e entrar"),
        ["退出游戏"] = ("Quit game", "Sair do jogo"),
        ["已下载"] = ("Downloaded", "Baixado"),
        ["下载完毕"] = ("Download completed", "Transferência concluída"),
        ["请重试！"] = ("Please try again!", "Por favor, tente novamente!"),
        ["正在检查更新..."] = ("Checking for updates...", "Verificando atualizações..."),
        ["重试"] = ("Retry", "Tentar de novo"),
        ["正在验证..."] = ("Verifying...", "Verificando..."),
        ["网络连接不稳定，请稍候"] = (
            "The network connection is unstable, please wait.",
            "A conexão de rede está instável. Aguarde."
        ),
        ["网络连接不稳定，请检查网络"] = (
            "The network connection is unstable, please check the network.",
            "A conexão de rede está instável, verifique a rede."
        ),
        ["连接失败"] = ("Connection failed", "Falha na conexão"),
        ["与服务器连接失败，请重试"] = (
            "Failed to connect to the server, please try again",
            "Falha ao conectar ao servidor, tente novamente"
        ),
        ["重新连接"] = ("Reconnect", "Reconectar"),
        ["掉线了"] = ("Disconnect", "Desconectado"),
        ["已从服务器断开连接，请重新登录"] = (
            "You've been disconnected from the server. Please log in again.",
            "Você foi desconectado do servidor. Faça login novamente."
        ),
        ["重新登录"] = ("Relogin", "Login novamente"),
    };

    /// <summary>Translates the few texts of the start-up screens without the language table.</summary>
    public static string GetLanguage(string source)
    {
        var language = GlobalData.GameSelectLanguage;
        var legalNotice = ClientSettings.Current.LegalNotice;
        // The legal notice comes from the settings, so it is recognised by its Chinese form and
        // brings its own translations; it is checked before the fixed table.
        if (source == legalNotice.Chinese)
            return legalNotice.In(language);
        // Placeholders such as {0} are returned unfilled, for the caller to fill in. A source that
        // is not in the table comes back unchanged.
        return StartupTexts.TryGetValue(source, out var text)
            ? language.Pick(source, text.English, text.Portuguese)
            : source;
    }

    /// <summary>The totals as rich text, marked (E) after extra time, or (P) and the shoot-out on a second line.</summary>
    public static string GetMatchScoreString(
        long red,
        long redExtra,
        long redShootout,
        long blue,
        long blueExtra,
        long blueShootout,
        bool isExtraTime,
        bool isShootout,
        int lowerSize,
        int upperSize = 0
    ) =>
        GetMatchScoreStringEx(
            null,
            red,
            redExtra,
            redShootout,
            null,
            blue,
            blueExtra,
            blueShootout,
            isExtraTime,
            isShootout,
            lowerSize,
            upperSize
        );

    /// <summary>The same with each total in its own colour, given as six hexadecimal digits.</summary>
    public static string GetMatchScoreStringEx(
        string? redColor,
        long red,
        long redExtra,
        long redShootout,
        string? blueColor,
        long blue,
        long blueExtra,
        long blueShootout,
        bool isExtraTime,
        bool isShootout,
        int lowerSize,
        int upperSize = 0
    )
    {
        // The totals include shoot-out goals: 1, 0 and 4 against 1, 0 and 3 shows 5:4, with (4:3)
        // on the lower line. The two flags choose only the marks and do not affect these sums, so
        // goals passed for a phase count even when its flag is false.
        string totals =
            $"{Colored(redColor, red + redExtra + redShootout)}:{Colored(blueColor, blue + blueExtra + blueShootout)}";
        // The shoot-out is tested first, so a match that had both extra time and a shoot-out is
        // marked (P) and not (E).
        if (!isShootout)
            return isExtraTime ? $"{totals}{Orange}(E)</color>" : totals;
        string upper = $"{totals}{Orange}(P)</color>";
        string lower = $"{Orange}<size={lowerSize}>({redShootout}:{blueShootout})</size></color>";
        // An upperSize of 0 leaves out the size tag, so the upper line keeps the label's own size;
        // lowerSize is written in either case.
        return upperSize == 0 ? $"{upper}\n{lower}" : $"<size={upperSize}>{upper}</size>\n{lower}";

        // The "#" is added here, so callers pass the digits alone; null leaves the number without
        // a tag.
        static string Colored(string? color, long total) =>
            color is null ? $"{total}" : $"<color=#{color}>{total}</color>";
    }

    /// <summary>The width that name limits count: 2 for a Chinese character, 1 for a Latin one, 0 for any other.</summary>
    public static int StringLength(string text) =>
        text.Sum(unit =>
            unit switch
            {
                >= '\u4E00' and <= '\u9FA5' => 2,
                < '\u0100' => 1,
                _ => 0,
            }
        );

    /// <summary>
    /// Goes through seconds so that both units share one set of formats: 90 minutes becomes 5400
    /// seconds, shown as 1 hour 30 minutes.
    /// </summary>
    public static string getDurationText_m(long minutes) => getDurationText_s(minutes * 60);

    /// <summary>
    /// Whole divisions drop the leftover seconds: 59 gives 0 minutes and 5459 gives 1 hour 30
    /// minutes. An exact multiple of 3600 shows hours alone, so 7200 is 2 hours.
    /// </summary>
    public static string getDurationText_s(long seconds) =>
        seconds < 3600 ? Format("{0}分钟", seconds / 60)
        : seconds % 3600 == 0 ? Format("{0}小时", seconds / 3600)
        : Format("{0}小时{1}分钟", seconds / 3600, seconds % 3600 / 60);

    /// <summary>
    /// The number arrives as text: "2" gives the attacking text and "3" gives "", but text that is
    /// not a whole number makes int.Parse throw.
    /// </summary>
    public static string GetMentalityString(string number) =>
        Numbered(int.Parse(number, CultureInfo.InvariantCulture), "防守", "正常", "进攻");

    /// <summary>A manager's style: his mentality and his way of tackling, each a text of its own.</summary>
    public static (string Mentality, string Tackling) GetManagerStyleText(int mentality, int tackling) =>
        (
            Numbered(mentality, "偏向防守", "攻守均衡", "喜欢进攻"),
            Numbered(tackling, "拼抢保守", "常规拼抢", "拼抢凶狠")
        );

    /// <summary>
    /// The list starts with Sunday because DayOfWeek.Sunday is 0.
    /// </summary>
    public static string GetDayOfWeekName(DayOfWeek day) =>
        Numbered((int)day, "星期日", "星期一", "星期二", "星期三", "星期四", "星期五", "星期六");

    /// <summary>
    /// The nine texts stand in the order of the enum's numbers, 0 to 8. A system inserted in the
    /// middle of the enum shifts the later names unless its text is inserted at the same place.
    /// </summary>
    public static string GetGameSystemName(enGameSystem system) =>
        Numbered((int)system, "待办", "球员", "赛程", "商城", "转会", "赛事", "挑战", "活动", "队医");

    /// <summary>The name of the knockout round with this many teams left.</summary>
    public static string GetMatchRoundText(long teamsLeft) =>
        Text(
            teamsLeft switch
            {
                2 => "决赛",
                4 => "1/2决赛",
                8 => "1/4决赛",
                16 => "16强",
                32 => "32强",
                64 => "第一轮",
                _ => "",
            }
        );

    /// <summary>"Group A" for 1, up to "Group P".</summary>
    public static string GetMatchGroupText(long group) =>
        Format("{0}组", group is >= 1 and <= 15 ? (char)('A' + group - 1) : 'P');

    /// <summary>
    /// Shows the number itself where GetMatchGroupText turns it into a letter, so group 3 stays 3
    /// and no upper limit applies.
    /// </summary>
    public static string GetCupMatchGroupText(long group) => Format("{0}组", group);

    /// <summary>A level as every page writes it, "Lv 3" or "Nv 3", with "(Max)" at the top one.</summary>
    public static string GetLevelText(long level, bool isTop = false) =>
        Format(isTop ? "等级{0}（满级）" : "等级{0}", level);

    /// <summary>A name and its level: "Training Field Lv 3".</summary>
    public static string GetNamedLevelText(string name, long level, bool isTop = false) =>
        $"{name} {GetLevelText(level, isTop)}";

    /// <summary>
    /// Drills 1 to 9 share the tip about timing a tap, while 10 and 11 are played by holding the
    /// screen and have their own; any other number gives "".
    /// </summary>
    public static string GetSmallGameTip(long drillType) =>
        Text(
            drillType switch
            {
                >= 1 and <= 9 => "看准时机，点击屏幕！",
                10 => "按住屏幕，蓄力射门！",
                11 => "按住屏幕，蓄力传中！",
                _ => "",
            }
        );

    /// <summary>A random shout that suits the drill.</summary>
    public static string GetSmallGameSay(long drillType)
    {
        // The default is an array with one empty text, not an empty array, so the random pick
        // below still has an element to return.
        string[] shouts = drillType switch
        {
            1 or 8 or 12 => ["干得漂亮", "好球", "进球啦"],
            2 => ["成功过人", "绕过去", "太帅啦"],
            3 => ["我能行", "很轻松", "还差一点"],
            4 => ["超过他", "全速前进", "势不可挡"],
            5 => ["传得好", "我接到了", "接住了"],
            6 => ["别想过去", "抢到了", "禁止通行"],
            7 or 13 => ["轻松拿下", "扑住了", "别想进球"],
            9 => ["干得漂亮", "相当准", "很轻松"],
            10 => ["干得漂亮", "相当准", "进球啦"],
            11 => ["我能行", "很轻松", "太帅啦"],
            _ => [""],
        };
        // The pick is made among the Chinese sources and only the chosen one is translated.
        return Text(Rng.Pick(shouts));
    }

    /// <summary>
    /// A source without a translation comes back as it is, and an empty one as "", which lets the
    /// switches use "" for no text.
    /// </summary>
    static string Text(string source) => GetLanguageString(source);

    /// <summary>
    /// The cast to uint lets one comparison reject both ends: -1 becomes 4294967295, which is
    /// beyond any list, and gives "" just as a number past the last text does.
    /// </summary>
    static string Numbered(int index, params ReadOnlySpan<string> sources) =>
        (uint)index < sources.Length ? Text(sources[index]) : "";
}
