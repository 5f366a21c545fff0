using System.Text;

namespace Brindor.Foundation.Logging;

/// <summary>
/// Standard output and error that drop what they cannot write, such as on a full disk behind a redirect or a
/// closed pipe: what the game and its backend print there is for scripts and terminals, and losing it must not
/// stop them.
/// </summary>
public static class LossyConsole
{
    /// <summary>Puts lossy writers in place of the console's own, for every part of the process.</summary>
    public static void Install()
    {
        Console.SetOut(TextWriter.Synchronized(new Writer(Console.Out)));
        Console.SetError(TextWriter.Synchronized(new Writer(Console.Error)));
    }

    /// <summary>Passes everything on to <paramref name="inner"/> and drops what it fails to write.</summary>
    public sealed class Writer(TextWriter inner) : TextWriter(inner.FormatProvider)
    {
        public override Encoding Encoding => inner.Encoding;

        [System.Diagnostics.CodeAnalysis.AllowNull]
        public override string NewLine
        {
            get => inner.NewLine;
            set => inner.NewLine = value;
        }

        public override void Write(char value)
        {
            try
            {
                inner.Write(value);
            }
            catch (IOException) { }
        }

        public override void Write(char[] buffer, int index, int count)
        {
            try
            {
                inner.Write(buffer, index, count);
            }
            catch (IOException) { }
        }

        public override void Write(ReadOnlySpan<char> buffer)
        {
            try
            {
                inner.Write(buffer);
            }
            catch (IOException) { }
        }

        public override void Write(string? value)
        {
            try
            {
                inner.Write(value);
            }
            catch (IOException) { }
        }

        public override void WriteLine(string? value)
        {
            try
            {
                inner.WriteLine(value);
            }
            catch (IOException) { }
        }

        public override void Flush()
        {
            try
            {
                inner.Flush();
            }
            catch (IOException) { }
        }
    }
}
