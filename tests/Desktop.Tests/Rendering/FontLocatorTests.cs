/*
 * Checks which font file FontLocator.PickRounded takes from a listing in the form fc-list prints.
 * The test creates the named files in a temporary folder and writes their full paths into the
 * listing, because a font counts only if its file exists.
 */
using Quorvane.Desktop.Rendering;

namespace Quorvane.Desktop.Tests.Rendering;

public class FontLocatorTests
{
    // Lines as fc-list prints them: families TAB styles TAB file. Files named "gone-..." don't exist.
    [Theory]
    [InlineData("Nunito-Regular.ttf", "Quicksand\tBold\tQuicksand-Bold.ttf", "Nunito\tRegular\tNunito-Regular.ttf")]
    [InlineData("Nunito-Black.ttf", "Nunito\tRegular\tNunito-Regular.ttf", "Nunito\tBold\tNunito-Bold.ttf", "Nunito\tBlack\tNunito-Black.ttf")]
    [InlineData("Baloo2-ExtraBold.ttf", "Baloo 2\tBold\tBaloo2-Bold.ttf", "Baloo 2\tExtra Bold\tBaloo2-ExtraBold.ttf")]
    [InlineData("Fredoka.ttf", "Fredoka One, fredoka\tRegular,Bold\tFredoka.ttf")]
    [InlineData("Comfortaa-Bold.ttf", "Nunito Sans\tBlack\tNunitoSans-Black.ttf", "Comfortaa\tBold\tComfortaa-Bold.ttf")]
    [InlineData("Nunito-Regular.otf", "Nunito\tBlack\tNunito-Black.pcf.gz", "Nunito\tBlack\tgone-Nunito-Black.ttf", "Nunito\tRegular\tNunito-Regular.otf")]
    [InlineData("Quicksand-Medium.ttf", "Nunito\tBlack", "", "Quicksand\tMedium\tQuicksand-Medium.ttf")]
    [InlineData(null, "DejaVu Sans\tBold\tDejaVuSans-Bold.ttf", "Noto Sans\tBlack\tNotoSans-Black.ttf")]
    [InlineData(null)]
    public void The_first_rounded_family_wins_in_its_heaviest_style(string? expected, params string[] lines)
    {
        using var folder = new TempFolder();
        var listing = string.Join('\n', lines.Select(line =>
        {
            var fields = line.Split('\t');
            // Lines with too few fields, such as the empty one, go in unchanged to check that they
            // are passed over.
            if (fields.Length < 3) return line;
            // Empty files are enough, as the choice rests on the listing and on existence. A
            // "gone-" file is listed but not created, so there Nunito Black loses to the lighter
            // Regular.
            if (!fields[2].StartsWith("gone-", StringComparison.Ordinal)) File.WriteAllText(folder.File(fields[2]), "");
            return $"{fields[0]}\t{fields[1]}\t{folder.File(fields[2])}";
        })) + "\n";

        Assert.Equal(expected is null ? null : folder.File(expected), FontLocator.PickRounded(listing));
    }
}
