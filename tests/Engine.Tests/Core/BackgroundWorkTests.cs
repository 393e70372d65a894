/*
 * Checks that asynchronous loads and requests finish in the order they were started when
 * BackgroundWork.waitForEach is set. The constructor fills a temporary data folder with files of
 * very different size; the test starts four operations, runs one frame and compares the order of
 * their callbacks.
 */
namespace Engine.Tests.Core;

public sealed class BackgroundWorkTests : EngineTest
{
    /// <summary>
    /// Created anew for each test instance, so runs do not share files, and deleted with its
    /// content in Cleanup.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("background-work-tests").FullName;

    public BackgroundWorkTests()
    {
        Application.dataPath = _data;
        Directory.CreateDirectory(Path.Combine(_data, "Resources"));
        // The first read is large and the others small, so that on the thread pool they would often end out of order.
        File.WriteAllBytes(Path.Combine(_data, "Resources", "large.bytes"), new byte[8 << 20]);
        File.WriteAllBytes(Path.Combine(_data, "Resources", "small.bytes"), [1]);
        File.WriteAllText(Path.Combine(_data, "page.txt"), "page");
    }

    protected override void Cleanup()
    {
        Application.dataPath = null!;
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Waiting_for_each_lands_every_result_at_the_start_of_the_next_frame_in_the_order_started()
    {
        BackgroundWork.waitForEach = true;
        var landed = new List<string>();
        Step();

        // Repeats the race three times, since a wrong order could come out right once by chance.
        for (int round = 0; round < 3; round++)
        {
            landed.Clear();
            Resources.LoadAsync("large").completed += _ => landed.Add("large");
            using WebRequest page = WebRequest.Get("file://" + Path.Combine(_data, "page.txt"));
            page.SendWebRequest().completed += _ => landed.Add("page " + page.downloadHandler!.text);
            Resources.LoadAsync("small").completed += _ => landed.Add("small");
            // No such resource exists, yet its callback is still expected, and in its turn.
            Resources.LoadAsync("absent").completed += _ => landed.Add("absent");
            // Starting an operation must not complete it on the spot; results arrive with the next
            // Step. The request is disposed at the end of the round, after its callback has read
            // the text.
            Assert.Empty(landed);

            Step();

            Assert.Equal(["large", "page page", "small", "absent"], landed);
        }
    }
}
