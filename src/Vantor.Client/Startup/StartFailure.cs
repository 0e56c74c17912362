using Vantor.Protocol;

namespace Vantor.Client.Startup;

/// <summary>
/// What keeps the game from starting at all, such as a damaged database of its own server: the title screen says
/// what happened, names the files and says what to do, and offers only to quit. The bytes of the log, where they are
/// counted, are what a remedy that moves the log away loses.
/// </summary>
public sealed record StartFailure(StartProblem Problem, IReadOnlyList<string> Files, string Message, long LogBytes = 0)
{
    /// <summary>Set before the title screen wakes; null for a start that can go on.</summary>
    public static StartFailure? Current { get; set; }

    /// <summary>The keys of what happened and of what to do; with none, the message says what happened.</summary>
    public (string? Happened, string Remedy) Keys =>
        Problem switch
        {
            StartProblem.Damaged => (
                "服务器的数据库已损坏，无法读取。",
                "把整个服务器文件夹的备份放回原处，备份之后的更改会丢失；或者把数据库移到别处，以一个没有任何俱乐部的新服务器开始。"
            ),
            StartProblem.LogWithoutDatabase => (
                "服务器的数据库不见了或是空的，但它旁边的日志里还保存着俱乐部的更改。",
                "把数据库放回日志旁边。要重新开始，就把这两个文件都移走。"
            ),
            StartProblem.ForeignLog when LogBytes > 0 => (
                "服务器数据库旁边的日志属于另一个数据库。",
                "把日志所属的数据库放回原处。若改为移走日志，就只用数据库启动，日志里的{0}\u00a0KB更改都会丢失。"
            ),
            StartProblem.ForeignLog => (
                "服务器数据库旁边的日志属于另一个数据库。",
                "把日志所属的数据库放回原处。如果改为把日志移走，就只用数据库启动，日志里保存的更改都会丢失。"
            ),
            StartProblem.Unwritable => (
                "游戏的数据文件夹无法写入。",
                "请腾出磁盘空间，或确认你的用户可以写入这里，然后重新启动游戏。"
            ),
            StartProblem.InUse => (
                "另一个Vantor，或读取其数据库的另一个程序，正在使用这个数据文件夹。",
                "先关闭它，再重新启动游戏。"
            ),
            StartProblem.AnotherOwner => (
                "游戏的数据文件夹属于另一个用户，他可以改名或替换里面的文件。",
                "请以这个文件夹所属的用户启动游戏，或者把文件夹交给你自己的用户，然后重新启动游戏。"
            ),
            StartProblem.OtherVersionLog => (
                "服务器数据库旁边的日志是本游戏无法读取的格式，由另一个程序或更新的版本写入。",
                "用写入这个日志的程序打开数据库再关闭，日志就会并入数据库，然后重新启动游戏。若改为移走日志，就只用数据库启动，日志里的{0}\u00a0KB更改都会丢失。"
            ),
            _ => (null, "请重新启动游戏；如果问题依旧，请把这条消息告诉客服。"),
        };

    /// <summary>What to do, in the display language.</summary>
    public string Remedy => LanguageManager.Format(Keys.Remedy, (LogBytes + 1023) / 1024);
}
