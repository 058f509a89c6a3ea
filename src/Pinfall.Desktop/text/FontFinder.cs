using System.Diagnostics;

namespace Pinfall.Desktop.Text;

/// <summary>A font file and, for a collection (.ttc), which face in it.</summary>
public readonly record struct FontFile(string Path, int Index);

/// <summary>Finds system fonts through fontconfig's fc-match.</summary>
public static class FontFinder
{
    /// <summary>Asks fc-match for <paramref name="pattern"/> ("sans:lang=ja"); null when fontconfig is missing or finds nothing.</summary>
    public static FontFile? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}|%{index}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return Parse(output);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Reads "FILE|INDEX" as fc-match prints it; null when the file does not exist.</summary>
    public static FontFile? Parse(string output)
    {
        var line = output.Trim();
        var bar = line.LastIndexOf('|');
        var path = bar < 0 ? line : line[..bar];
        var index = bar >= 0 && int.TryParse(line[(bar + 1)..], out var i) ? i : 0;
        return path.Length > 0 && File.Exists(path) ? new FontFile(path, index) : null;
    }
}
