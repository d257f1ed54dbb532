/*
 * Checks that logging carries on when its file cannot be opened and when its stream refuses
 * writes. The log is static and shared by the whole process, so the class joins the "Process"
 * collection, whose tests xUnit does not run side by side. Each test gets its own temporary
 * folder, and Dispose closes the log before removing it.
 */
namespace Lanternmoor.Engine.Tests.Core;

[Collection("Process")]
public sealed class LogFileTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lm-log-").FullName;

    public void Dispose()
    {
        Log.CloseFile();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_the_console_and_the_hook()
    {
        // A plain file sits where a folder is needed, so the path below it cannot be made whatever
        // rights the user has.
        var blocker = Path.Combine(m_folder, "data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var heard = new List<string>();
        void Hear(string message, string stack, LogType type) => heard.Add(message);
        Log.MessageReceived += Hear;
        try
        {
            Assert.False(Log.OpenFile(Path.Combine(blocker, "logs", "lanternmoor.log")));
            Log.Error("after the failed open");
        }
        finally
        {
            // The event is static: a handler left on it would go on hearing the lines of later
            // tests.
            Log.MessageReceived -= Hear;
        }

        Assert.Contains("after the failed open", heard);
    }

    [Fact]
    public void Lines_a_full_disk_refuses_are_dropped_and_logging_goes_on()
    {
        // The 100 entries written below need far more than 200 bytes, so some are sure to be
        // refused.
        var disk = new FullDisk(roomBytes: 200);
        Log.WriteTo(disk);

        for (var i = 0; i < 50; i++)
        {
            Log.Info($"line {i} of a run whose disk is full");
            Log.Error("an error with its stack");
        }

        disk.Room = 10_000;
        Log.Warning("the disk has room again");
        // Closes before the bytes are read, so lines the log may still hold back are not missed.
        // Written is a separate stream and stays readable afterwards.
        Log.CloseFile();

        Assert.True(disk.Refused > 0);
        Assert.Contains("the disk has room again", System.Text.Encoding.UTF8.GetString(disk.Written.ToArray()));
    }

    /// <summary>A stream that takes bytes until its room is used up, then fails like a full disk.</summary>
    private sealed class FullDisk(int roomBytes) : Stream
    {
        public MemoryStream Written { get; } = new();

        public int Room { get; set; } = roomBytes;

        public int Refused { get; private set; }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => Written.Length;

        public override long Position { get => Written.Length; set => throw new NotSupportedException(); }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write is taken whole or not at all: with 190 of 200 bytes used, 20 more are
            // refused and leave nothing behind, while 10 still fit.
            if (Written.Length + count > Room)
            {
                Refused++;
                throw new IOException("No space left on device");
            }

            Written.Write(buffer, offset, count);
        }
    }
}
