/*
 * Tests the banner that tells the player when progress is not being kept. It is added to a runtime
 * whose store was opened over a good, unusable, damaged or held file, and one step is run before
 * its text and panel are checked. The banner follows the store's state in both directions, so it
 * must also disappear once saving works again.
 */
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class SaveNoticeTests
{
    [Theory]
    [InlineData("a good file", "")]
    [InlineData("a file where the folder should be", SaveNotice.MemoryOnlyText)]
    [InlineData("a damaged file", SaveNotice.SetAsideText)]
    public void TheBannerSaysWhenProgressIsNotKeptAndHidesWhileItIs(string save, string shown)
    {
        using var folder = new TempFolder();
        var file = folder.File("Colossaur/save.db");
        if (save == "a file where the folder should be")
        {
            // A plain file takes the name the save folder needs, so the folder cannot be created
            // and the store is left with memory alone.
            System.IO.File.WriteAllText(folder.File("Colossaur"), "");
        }
        else if (save == "a damaged file")
        {
            Directory.CreateDirectory(folder.File("Colossaur"));
            // The repeated byte does not form a SQLite header, so the file exists but cannot be
            // opened as a database.
            System.IO.File.WriteAllBytes(file, Enumerable.Repeat((byte)0x5A, 4096).ToArray());
        }
        using var store = new SqliteKeyValueStore(file);
        using var runtime = new Runtime(new RuntimeOptions { Store = store });

        var notice = SaveNoticeBanner.Add(runtime);
        runtime.Step(1f / 60);

        Assert.Equal(shown, notice.label!.text);
        // The panel must be hidden whenever the text is empty, not merely blank.
        Assert.Equal(shown.Length > 0, notice.panel!.activeInHierarchy);
    }

    [Fact]
    public void TheBannerFollowsAHeldFileAndGoesOnceSavingWorksAgain()
    {
        using var folder = new TempFolder();
        var file = folder.File("save.db");
        using var store = new SqliteKeyValueStore(file, lockWait: TimeSpan.Zero);
        store.SetInt("credits", 1);
        // One good write comes first, so the later trouble comes from the held file and not from a
        // store that never worked.
        store.Flush();
        using var runtime = new Runtime(new RuntimeOptions { Store = store });
        var notice = SaveNoticeBanner.Add(runtime);

        using (new HeldSaveFile(file, exclusive: false))
        {
            store.SetInt("credits", 2);
            // The flush meets the held file, and the step afterwards lets the banner pick up the
            // changed condition.
            store.Flush();
            runtime.Step(1f / 60);
            Assert.Equal(SaveNotice.WaitingText, notice.label!.text);
            Assert.True(notice.panel!.activeInHierarchy);
        }
        // The pending value is written now that the file is free; the banner reacts on the next
        // step.
        store.Flush();
        runtime.Step(1f / 60);

        Assert.False(notice.panel!.activeInHierarchy);
    }
}
