using System.Text;
using Serilog;
using Serilog.Core;

namespace Torvane.Engine;

/// <summary>A text file of time-stamped lines. When it is full it becomes <c>NAME.old</c> and a new one begins.</summary>
public sealed class CappedFile(string path, long capacity = 1 << 20) : IDisposable
{
    private const string LineFormat = "{Timestamp:yyyy-MM-dd HH:mm:ss} {Line:l}\n";
    private const int StampAndBreakLength = 21;

    private readonly Lock gate = new();
    private Logger? writer;
    private long size = new FileInfo(path) is { Exists: true } existing ? existing.Length : 0;

    public void Append(string line)
    {
        lock (gate)
        {
            var length = Encoding.UTF8.GetByteCount(line) + StampAndBreakLength;
            if (size + length > capacity)
                StartAnew();
            size += length;
            writer ??= new LoggerConfiguration().WriteTo.File(path, outputTemplate: LineFormat, fileSizeLimitBytes: capacity)
                .CreateLogger();
            writer.Information("{Line}", line);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void StartAnew()
    {
        Dispose();
        size = 0;
        try
        {
            File.Move(path, path + ".old", overwrite: true);
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            // There is nowhere to report a log that cannot be moved; the writer's own limit still holds it to size.
        }
    }
}
