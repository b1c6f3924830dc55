/*
 * Chooses the font file for the game's text by asking fontconfig's command-line tools. Find lists
 * the installed faces with fc-list and lets PickRounded choose among them, then falls back to the
 * bold sans that fc-match names. A tool that is missing or fails gives null from Run, which leads
 * on to the next choice. When Find itself returns null, FontLibrary uses raylib's own font.
 */
using System.Diagnostics;

namespace Quorvane.Desktop.Rendering;

/// <summary>Finds a TrueType face through fontconfig: a rounded heavy face when one is installed, else a bold sans.</summary>
internal static class FontLocator
{
    /// <summary>Rounded faces, best first; the game's numbers look friendliest in these.</summary>
    private static readonly string[] RoundedFamilies =
    [
        "Nunito", "Varela Round", "M PLUS Rounded 1c", "Fredoka", "Baloo 2", "Arial Rounded MT Bold", "Comfortaa",
        "Quicksand",
    ];

    /// <summary>
    /// Heaviest first, since PickRounded stops at the first style it finds.
    /// </summary>
    private static readonly string[] HeavyStyles = ["Black", "ExtraBold", "Extra Bold", "Bold", "SemiBold", "Medium"];

    public static string? Find()
    {
        var listing = Run("fc-list", "--format", "%{family}\t%{style}\t%{file}\n");
        if (listing is not null && PickRounded(listing) is { } rounded) return rounded;
        var sans = Run("fc-match", "--format", "%{file}", "sans:bold")?.Trim();
        // fc-match answers with its nearest match, whatever the format, so the file's extension
        // and existence are checked here too.
        return IsTrueType(sans) ? sans : null;
    }

    /// <summary>From fc-list lines "families TAB styles TAB file": the first rounded family, in its heaviest style.</summary>
    internal static string? PickRounded(string listing)
    {
        // Family and style can each be a comma-separated list of names for one face, so both are
        // split and a match on one name is enough. Lines without exactly three fields are dropped.
        var faces = listing.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .Where(f => f.Length == 3 && IsTrueType(f[2]))
            .Select(f => (Families: f[0].Split(','), Styles: f[1].Split(','), File: f[2]))
            .ToArray();
        // Family outranks weight: a Nunito in Medium wins over a Quicksand in Bold.
        foreach (var family in RoundedFamilies)
        {
            var matching = faces.Where(f => f.Families.Any(n => n.Trim().Equals(family, StringComparison.OrdinalIgnoreCase))).ToArray();
            if (matching.Length == 0) continue;
            // With no match, FirstOrDefault gives a tuple of nulls, not null itself, so the
            // pattern tests File.
            foreach (var style in HeavyStyles)
                if (matching.FirstOrDefault(f => f.Styles.Any(s => s.Trim().Equals(style, StringComparison.OrdinalIgnoreCase)))
                    is { File: not null } heavy)
                    return heavy.File;
            // The family is installed but in none of the heavy styles, say only Regular: its first
            // listed face is used.
            return matching[0].File;
        }
        return null;
    }

    private static bool IsTrueType(string? file) =>
        !string.IsNullOrEmpty(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ||
                                        file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(file);

    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Drains standard error in the background, because a child blocked on a full error
            // pipe would never finish the output read below.
            _ = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            // If the process is still running after the wait, ExitCode throws
            // InvalidOperationException, which the catch turns into null.
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig here
        }
    }
}
