namespace Vantor.LocalServer.Storage;

/// <summary>Changes of the database's log that a start could not recover, and where the whole log is kept.</summary>
sealed record LogRecovery(WriteAheadLog Log, string KeptAs)
{
    /// <summary>The line for the server's log.</summary>
    public override string ToString() =>
        Log.LostCommits == 0
            ? $"The log of the server's database is damaged from its start: none of its {Database.Kilobytes(Log.Bytes)} "
                + $"could be recovered. It is kept as {KeptAs}."
            : $"The log of the server's database is damaged: {Log.KeptCommits} changes "
                + $"({Database.Kilobytes(Log.KeptBytes)}) were recovered, and {Log.LostCommits} after them "
                + $"({Database.Kilobytes(Log.LostBytes)}) are lost. The whole log is kept as {KeptAs}.";

    /// <summary>What the players are told, in Chinese, English and Portuguese.</summary>
    // Untranslated: it carries its own translations.
    public (string Chinese, string English, string Portuguese) Notice =>
        Log.LostCommits == 0
            ? (
                $"服务器最近保存的更改在磁盘上损坏了，无法恢复，你的俱乐部可能回到了之前的某个状态。损坏的文件已保存为：\n{KeptAs}",
                $"The server's latest changes were damaged on disk and could not be recovered, so your club may be as it was a while ago. The damaged file is kept as:\n{KeptAs}",
                $"As últimas alterações do servidor foram danificadas no disco e não puderam ser recuperadas, então seu clube pode estar como estava há algum tempo. O arquivo danificado foi guardado como:\n{KeptAs}"
            )
            : (
                $"服务器最近保存的更改在磁盘上损坏了：已恢复 {Log.KeptCommits} 项，丢失 {Log.LostCommits} 项，你的俱乐部可能回到了之前的某个状态。损坏的文件已保存为：\n{KeptAs}",
                $"The server's latest changes were damaged on disk: {Log.KeptCommits} were recovered and {Log.LostCommits} are lost, so your club may be as it was a while ago. The damaged file is kept as:\n{KeptAs}",
                $"As últimas alterações do servidor foram danificadas no disco: {Log.KeptCommits} foram recuperadas e {Log.LostCommits} se perderam, então seu clube pode estar como estava há algum tempo. O arquivo danificado foi guardado como:\n{KeptAs}"
            );
}
