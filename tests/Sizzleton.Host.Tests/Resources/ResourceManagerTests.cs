/*
 * Checks how ResourceManager answers loads of texts, textures and templates, and how it reports
 * failures. A load only queues a request; its success or failure callback runs in a later
 * content.NextFrame, so the tests ask, step a frame and then look at the answers. Most results go
 * into the shared trace list, whose order is the order of the answers.
 */
using System.Buffers.Binary;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Resources;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly ContentFixture content = new();
    private readonly List<string> trace = [];

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Writes either outcome into the trace with its own prefix, so one list shows what was
    /// answered, how and in which order.
    /// </summary>
    private void Text(string assetPath, int priority = 0) =>
        content.Resources.LoadText(assetPath, priority, text => trace.Add($"ok {assetPath}: {text}"), error => trace.Add($"failed: {error}"));

    [Fact]
    public void A_text_arrives_on_the_next_update_and_is_kept_for_later_loads()
    {
        // The file starts with a byte order mark, which must be gone from the delivered text.
        var file = content.Write("Assets/Game/Configs/DefaultConfig.txt", "\uFEFFScene.Main\t1");

        Text("Assets/Game/Configs/DefaultConfig.txt");
        Assert.Empty(trace);
        Assert.Equal(1, content.Resources.LoadingCount);

        content.NextFrame();
        // With the file gone from disk, the second load can succeed only from what the manager
        // kept in memory.
        File.Delete(file);
        Text("Assets/Game/Configs/DefaultConfig.txt");
        content.NextFrame();

        Assert.Equal(["ok Assets/Game/Configs/DefaultConfig.txt: Scene.Main\t1", "ok Assets/Game/Configs/DefaultConfig.txt: Scene.Main\t1"], trace);
    }

    [Fact]
    public void A_missing_asset_fails_with_its_path_and_is_logged()
    {
        Text("Assets/Game/DataTables/Nope.txt");
        content.NextFrame();

        var message = Assert.Single(trace);
        Assert.StartsWith("failed: Asset 'Assets/Game/DataTables/Nope.txt' was not found", message, StringComparison.Ordinal);
        Assert.Contains(content.Log.Entries, e => e.Message.Contains("'Assets/Game/DataTables/Nope.txt'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Any climb that the check finds is refused before a file is looked for. "Assets/Game/.."
    /// would resolve to a folder within the root, yet it gets the same refusal, and backslashes and
    /// drive letters fail as not relative.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt", "leads outside the content root")]
    [InlineData("Assets/../../secret.txt", "leads outside the content root")]
    [InlineData("Assets/Game/..", "leads outside the content root")]
    [InlineData("Assets\\..\\..\\secret.txt", "not a relative path")]
    [InlineData("C:/secret.txt", "not a relative path")]
    [InlineData("", "empty")]
    public void Paths_that_leave_the_content_root_are_refused(string assetPath, string reason)
    {
        // The file really exists and its absolute path is asked for too, so a refusal can't be
        // mistaken for a missing file.
        var outside = content.Outside("secret.txt", "do not read");

        Text(assetPath);
        Text(outside);
        content.NextFrame();

        Assert.All(trace, t => Assert.StartsWith("failed:", t, StringComparison.Ordinal));
        // Both loads have priority 0 and are answered in the order asked, so index 0 belongs to
        // the path of this case.
        Assert.Contains(reason, trace[0], StringComparison.Ordinal);
        Assert.False(content.Resources.HasAsset(outside));
    }

    [Fact]
    public void Higher_priorities_answer_first_and_loads_asked_by_an_answer_wait_a_frame()
    {
        content.Write("a.txt", "A");
        content.Write("b.txt", "B");
        content.Write("c.txt", "C");
        Text("a.txt", priority: 0);
        content.Resources.LoadText("b.txt", 100, text =>
        {
            trace.Add("ok b");
            // Even priority 1000 doesn't get this load into the running update, which answers only
            // what was waiting when it began; c.txt arrives with the next one.
            Text("c.txt", priority: 1000);
        }, trace.Add);

        content.NextFrame();
        Assert.Equal(["ok b", "ok a.txt: A"], trace);

        content.NextFrame();
        Assert.Equal("ok c.txt: C", trace[^1]);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_answers_still_arrive()
    {
        content.Write("a.txt", "A");
        // Priority 10 makes the throwing callback run before the other load of the same file. The
        // exception goes to the log and not to the failure callback, so the trace holds just the
        // second answer.
        content.Resources.LoadText("a.txt", 10, _ => throw new InvalidOperationException("boom"), trace.Add);
        Text("a.txt");

        content.NextFrame();

        Assert.Equal(["ok a.txt: A"], trace);
        Assert.Contains(content.Log.Entries, e => e.Message == "Callback of the load of 'a.txt' failed: boom");
    }

    [Fact]
    public void Load_asset_answers_with_a_template_a_texture_or_a_text_by_what_lives_at_the_path()
    {
        content.Templates.Register("Assets/Game/UI/UIForms/GameForm.template", () => new Node("GameForm"));
        content.Write("Assets/Game/Textures/UI/Button.png", Png(64, 32));
        content.Write("Assets/Game/Textures/UI/Broken.png", "not an image");
        content.Write("Assets/Game/Configs/BuildInfo.json", "{}");
        // Successes and failures share one list. With equal priorities the answers keep the order
        // of the paths, so the indexes below match them.
        var answers = new List<object>();
        foreach (var path in new[] { "Assets/Game/UI/UIForms/GameForm.template", "Assets/Game/Textures/UI/Button.png", "Assets/Game/Textures/UI/Broken.png", "Assets/Game/Configs/BuildInfo.json" })
        {
            content.Resources.LoadAsset(path, 0, answers.Add, answers.Add);
        }

        content.NextFrame();

        Assert.Equal("GameForm", Assert.IsType<Template>(answers[0]).Instantiate().Name);
        // The size comes from the image header, 64 by 32, and the comparison is by value, since
        // the expected asset is a separate instance.
        Assert.Equal(new TextureAsset("Assets/Game/Textures/UI/Button.png", 64, 32), answers[1]);
        Assert.Equal("Asset 'Assets/Game/Textures/UI/Broken.png' is not a PNG image.", answers[2]);
        Assert.Equal("{}", answers[3]);
    }

    [Fact]
    public void A_template_that_is_not_registered_fails_with_its_path()
    {
        string? error = null;
        content.Resources.LoadTemplate("Assets/Game/Entities/Nope.template", 0, _ => { }, e => error = e);
        content.NextFrame();

        Assert.Equal("No template is registered under 'Assets/Game/Entities/Nope.template'.", error);
        // A name can be registered once; the second call throws instead of replacing the first
        // template.
        Assert.Throws<InvalidOperationException>(() =>
        {
            content.Templates.Register("x.template", () => new Node());
            content.Templates.Register("x.template", () => new Node());
        });
    }

    /// <summary>
    /// Builds just the first 24 bytes of a PNG: the signature, the IHDR chunk's length of 13 and
    /// its name, then width at offset 16 and height at 20, both big-endian. There is no pixel data,
    /// so it serves only readers that stop at the size.
    /// </summary>
    internal static byte[] Png(int width, int height)
    {
        var header = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(8), 13);
        "IHDR"u8.CopyTo(header.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        return header;
    }
}
