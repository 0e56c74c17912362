using System.Text;

namespace Vantor.Protocol;

/// <summary>
/// The console for a program whose output is only its log: once a terminal has hung up, or a disk taking the output
/// has filled, every write to it fails, and a line that cannot be written is dropped rather than ending the program
/// where it stands, in the middle of a stop that still has its files to close.
/// </summary>
public static class QuietConsole
{
    static int installed;

    /// <summary>Puts the console's output and error behind writers that drop what fails; once for the process.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1)
            return;
        Console.SetOut(new DroppingWriter(Console.Out));
        Console.SetError(new DroppingWriter(Console.Error));
    }

    /// <summary>Passes everything on to the writer beneath, but a write or flush that fails for the device.</summary>
    sealed class DroppingWriter(TextWriter beneath) : TextWriter(beneath.FormatProvider)
    {
        public override Encoding Encoding => beneath.Encoding;

        [System.Diagnostics.CodeAnalysis.AllowNull]
        public override string NewLine
        {
            get => beneath.NewLine;
            set => beneath.NewLine = value;
        }

        public override void Write(char value) => Try(() => beneath.Write(value));

        public override void Write(char[] buffer, int index, int count) =>
            Try(() => beneath.Write(buffer, index, count));

        public override void Write(string? value) => Try(() => beneath.Write(value));

        public override void WriteLine() => Try(beneath.WriteLine);

        public override void WriteLine(string? value) => Try(() => beneath.WriteLine(value));

        public override void Flush() => Try(beneath.Flush);

        static void Try(Action write)
        {
            try
            {
                write();
            }
            catch (IOException) { }
        }
    }
}
