/*
 * Checks the small on-disk cache that keeps one line of text per file between starts, and the font
 * search that relies on it. Each test that writes works in its own temporary directory. Unfit or
 * missing content must read as null, so callers can treat it as not cached.
 */
using Dustwater.Hosting;
using Dustwater.Interface;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Hosting;

public sealed class ProgramCacheTests
{
    [Fact]
    public void A_line_is_kept_for_the_next_start_and_anything_unfit_reads_as_nothing()
    {
        using var dir = new TempDir();
        var cache = ProgramCache.In(dir.Path);
        Assert.Null(cache.ReadLine("renderer.txt"));
        cache.WriteLine("renderer.txt", "llvmpipe (LLVM 15.0.6, 256 bits)");
        // Reading through a second cache object on the same directory shows that the line came
        // from disk and not from the first object's memory.
        Assert.Equal("llvmpipe (LLVM 15.0.6, 256 bits)", ProgramCache.In(dir.Path).ReadLine("renderer.txt"));
        Assert.False(File.Exists(cache.PathOf("renderer.txt") + ".new"), "the write leaves no half file behind");

        File.WriteAllText(cache.PathOf("long.txt")!, new string('x', 5000));
        // A file over the limit is refused whole: 5000 characters against 100 give null, not the
        // first 100.
        Assert.Null(cache.ReadLine("long.txt", maxLength: 100));
        File.WriteAllText(cache.PathOf("blank.txt")!, "  \n");
        Assert.Null(cache.ReadLine("blank.txt"));
    }

    [Fact]
    public void Without_a_cache_nothing_is_read_or_written()
    {
        ProgramCache.None.WriteLine("renderer.txt", "x");
        Assert.Null(ProgramCache.None.ReadLine("renderer.txt"));
        Assert.Null(ProgramCache.None.PathOf("renderer.txt"));
    }

    [Fact]
    public void A_remembered_font_is_taken_while_its_file_is_there_and_looked_up_again_once_it_is_gone()
    {
        using var dir = new TempDir();
        var cache = ProgramCache.In(dir.Path);
        var font = dir.File("Remembered.ttf");
        // One zero byte is no real font, so the search must accept the remembered path because the
        // file exists, without reading it.
        File.WriteAllBytes(font, [0]);
        cache.WriteLine(SystemFontFinder.CacheFile, font);
        Assert.Equal(font, SystemFontFinder.FindSans(cache));

        File.Delete(font);
        var found = SystemFontFinder.FindSans(cache);
        // The result may be null on a machine where no font is found, which is why the next check
        // is conditional.
        Assert.NotEqual(font, found);
        // Fontconfig's answer is remembered in its place; with none, the old one stays, unusable, until there is.
        if (found is not null) Assert.Equal(found, cache.ReadLine(SystemFontFinder.CacheFile));
    }
}
