using System.Buffers.Binary;
using System.Globalization;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

/// <summary>The cached picture's file: read and checked whole, written beside and moved over.</summary>
internal sealed partial class LoadingSplash
{
    /// <summary>The picture, decoded; empty (no data) when there is none or it is spoilt.</summary>
    private Image Decode()
    {
        try
        {
            var data = ReadFile();
            if (data == null)
            {
                return default;
            }

            // The header names the size; a picture of another size or no picture at all is made again.
            if (!IsWhole(data))
            {
                log.Warn("cached loading picture " + path + " is spoilt or of another size; it is made again");
                return default;
            }

            var image = Raylib.LoadImageFromMemory(".qoi", data);
            if (image.Width == width && image.Height == height)
            {
                return image;
            }

            Raylib.UnloadImage(image);
            log.Warn("cached loading picture " + path + " cannot be read; it is made again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn("cached loading picture " + path + " cannot be read (" + e.Message + "); it is made again");
        }

        return default;
    }

    /// <summary>
    /// Whether the bytes can be a whole QOI picture of the window's size: its header, at least one
    /// byte per 62 pixels (the longest run one byte codes) and the end mark. The decoder itself
    /// takes a cut file and makes up the rest.
    /// </summary>
    private bool IsWhole(byte[] data) =>
        data.Length >= HeaderBytes + EndMark.Length + (((long)width * height) + 61) / 62
        && data.AsSpan(0, 4).SequenceEqual("qoif"u8)
        && BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(4)) == width
        && BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8)) == height
        && data.AsSpan(data.Length - EndMark.Length).SequenceEqual(EndMark);

    private static ReadOnlySpan<byte> EndMark => [0, 0, 0, 0, 0, 0, 0, 1];

    /// <summary>The file's bytes; null when there is none, or it is no plain file of a plausible size (a pipe or a device reads as empty).</summary>
    private byte[]? ReadFile()
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return null;
        }

        if (info.Length < HeaderBytes || info.Length > MaxFileBytes)
        {
            log.Warn("cached loading picture " + path + " is no picture of the window; it is made again");
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var data = new byte[info.Length];
        stream.ReadExactly(data);
        return data;
    }

    private void Save(Image image)
    {
        // raylib picks the format by the name's ending.
        var temporary = string.Create(CultureInfo.InvariantCulture, $"{path[..^4]}.{Environment.ProcessId}.tmp.qoi");
        try
        {
            Directory.CreateDirectory(directory);
            // Made new here, so raylib writes into a plain file of ours, never through a link left in its place.
            File.Delete(temporary);
            new FileStream(temporary, FileMode.CreateNew, FileAccess.Write).Dispose();
            // Written beside and moved over: a start never reads half a file.
            if (Raylib.ExportImage(image, temporary))
            {
                File.Move(temporary, path, overwrite: true);
                RemoveOtherBuilds();
            }
            else
            {
                File.Delete(temporary);
                log.Warn("loading picture could not be cached in " + directory);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn("loading picture could not be cached in " + directory + ": " + e.Message);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Pictures (and half-written files) of earlier builds can never be shown again.</summary>
    private void RemoveOtherBuilds()
    {
        var current = Prefix + BuildKey() + "-";
        foreach (var file in Directory.EnumerateFiles(directory, Prefix + "*.qoi"))
        {
            if (!Path.GetFileName(file).StartsWith(current, StringComparison.Ordinal))
            {
                File.Delete(file);
            }
        }
    }
}
