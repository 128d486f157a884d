/*
 * Checks the way from YAML files to live objects: templates with parameters, bound calls, the
 * faults a content check reports, and scenes loaded and unloaded beside one another. Content
 * writes the given texts to a temporary folder and returns a library over it, which goes either to
 * a Stage that runs it or to ContentCheck, which only reports. Stages are declared with using
 * inside the tests, so they are gone before Dispose deletes the folder.
 */
namespace Torvane.Engine.Tests;

public sealed class StoredDataTests : IDisposable
{
    /// <summary>
    /// The parameters carry defaults: a use without a word gets Dry Fork, and one without onRead
    /// adds no calls. The parameter stands alone as $word in a list and as ${word} inside a longer
    /// text.
    /// </summary>
    private const string Post = """
        parameters: { word: Dry Fork, onRead: [] }
        name: Post
        components:
          - Sign: { size: 3, Words: [$word], Inks: ["#FF0000"], Read: [{ call: Sign.Say, with: "to ${word}" }, $onRead] }
        children:
          - name: Board
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-content-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Templates_take_arguments_rows_and_overrides_and_bindings_pick_the_overload_that_fits()
    {
        // The first use makes one post per row, named Post0 and Post1 by its index. The second
        // keeps the template's name and default word, and is signs[2] below.
        using var stage = new Stage(content: Content(("templates/post", Post), ("scenes/Road", """
            objects:
              - use: post
                name: Post${index}
                each: [{ word: North }, { word: South }]
              - use: post
                with:
                  onRead: [{ on: Post1, call: Sign.Say, with: 7 }, { on: Post1, call: Sign.Say, with: Post0 }, { hide: ./Board }]
                components:
                  - Sign: { Next: /Post1, Words+: [Ranch], Counted: [{ set: Sign.size }] }
                overrides:
                  Board: { position: [0, 2, 0] }
            """)));
        stage.Load("Road");
        var signs = stage.World.Scenes.FindAll<Sign>();
        // One invocation runs the template's own call and the three passed in as onRead: 7 picks
        // the int overload, Post0 the Transform one, and hide turns off this post's own Board.
        signs[2].Read.Invoke();
        signs[2].Counted.Invoke(9);

        // Words+ appends to the template's list, where plain Words would set it, so the third sign
        // keeps Dry Fork before Ranch.
        Assert.Equal(["North", "South", "Dry Fork+Ranch"], signs.Select(sign => string.Join('+', sign.Words)));
        Assert.Equal(["text to Dry Fork"], signs[2].Heard);
        Assert.Equal(["number 7", "place Post0"], signs[1].Heard);
        Assert.Equal((signs[1], 9), (signs[2].Next, signs[2].size));
        Assert.True(signs[2].SceneObject.Find("Board") is { IsActive: false, Transform.Position.Y: 2 });
        // The copy's size is now 9, and the template must still hold the stored 3.
        Assert.Equal(3, stage.World.Assets.Get<Template>("post").Get<Sign>()!.size);
    }

    // A stick hands its tilt on every frame, so a call bound to take the value must leave no garbage behind.
    [Fact]
    public void A_bound_call_that_takes_the_value_handed_on_is_made_without_garbage()
    {
        using var stage = new Stage(content: Content(("scenes/Road", """
            objects:
              - { name: Post, components: [Sign: { Counted: [{ call: Sign.Tally }] }] }
            """)));
        stage.Load("Road");
        var sign = stage.World.Scenes.FindAll<Sign>().Single();
        // The first call may allocate once, for instance while code is compiled, so it is made
        // before the count starts.
        sign.Counted.Invoke(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            sign.Counted.Invoke(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1 + 100 × 2 = 201 shows that the measured calls really reached Tally.
        Assert.Equal(201, sign.Tallied);
    }

    [Theory]
    [InlineData("components: [Sgn]", "Sgn", "unknown class")]
    [InlineData("components: [Sign: { colour: 1 }]", "Sign.colour", "no field")]
    [InlineData("components: [Sign: { size: big }]", "Sign.size", "is not a")]
    [InlineData("components: [Sign: { size: 0 }]", "Sign.size", "validation")]
    [InlineData("components: [Sign: { Next: Nobody }]", "Sign.Next", "unknown reference")]
    [InlineData("components: [Sign: { Next: /Nobody }]", "Sign.Next", "unknown reference")]
    [InlineData("components: [Sign: { Creak: moo }]", "Sign.Creak", "unknown SoundClip")]
    [InlineData("components: [Sign: { Copy: mast }]", "Sign.Copy", "unknown template")]
    [InlineData("components: [Sign: { Words: [a] }]", "Sign.Inks", "0 entries where Words has 1")]
    [InlineData("components: [Sign: { Read: [{ call: Sign.Shout }] }]", "Sign.Read", "no operation")]
    [InlineData("components: [Animator]", "Animator.Graph", "must be set")]
    [InlineData("tag: Ghost", "tag", "unknown tag")]
    [InlineData("layer: Attic", "layer", "unknown Layers")]
    [InlineData("model: castle", "model", "unknown Model")]
    [InlineData("positon: [0, 0, 0]", "", "unknown key")]
    public void The_check_names_file_line_object_and_field(string line, string field, string message)
    {
        // The row's text lands on the third line, after "objects:" and the name, which is why the
        // expected line is 3 throughout.
        var faults =
            ContentCheck.Run(Content(("templates/post", Post), ("scenes/Road", $"objects:\n  - name: Gate\n    {line}")));

        // Single also demands that one mistake does not set off further faults.
        var fault = Assert.Single(faults);
        Assert.Equal(("content/scenes/Road.yaml", 3, "/Gate", field), (fault.File, fault.Line, fault.Object, fault.Field));
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void Scenes_come_and_go_together_and_a_survivor_outlives_a_single_load()
    {
        using var stage = new Stage(content: Content(
            ("scenes/Road", "objects: [{ name: Milestone, components: [Sign] }, { name: Keeper }]"),
            ("scenes/Town", "objects: [{ name: Saloon, components: [Sign: { Next: /Milestone }] }]"),
            ("scenes/Home", "objects: [{ name: Porch }]")));
        var scenes = stage.World.Scenes;
        stage.Load("Road");
        Scenes.KeepAcrossLoads(scenes.Find("Keeper")!);

        var loading = scenes.LoadAdditive("Town");
        // Loading and unloading finish over later frames, so the stage has to run until the
        // operation is done before the roots are looked at.
        stage.RunUntil(() => loading.IsDone);
        // Town refers to an object of Road, which resolves because Road is still loaded.
        Assert.Equal("Milestone", scenes.Find("Saloon")!.Require<Sign>().Next!.SceneObject.Name);

        var unloading = scenes.Unload("Town");
        stage.RunUntil(() => unloading.IsDone);
        Assert.Equal(["Milestone", "Keeper"], scenes.Roots.Select(root => root.Name));

        // With the clock stopped a load must still finish, and it must not set the clock going
        // again.
        stage.World.Clock.Scale = 0;
        stage.Load("Home");
        Assert.Equal(["Keeper", "Porch"], scenes.Roots.Select(root => root.Name));
        Assert.Equal(0, stage.World.Clock.Scale);
    }

    private ContentLibrary Content(params (string Name, string Yaml)[] files)
    {
        foreach (var (name, yaml) in files.Append(("game", "scenes: [Road]")))
        {
            var path = Path.Combine(folder, name + ".yaml");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, yaml);
        }

        // The test assembly is passed along with the engine's so that content can name Sign.
        return new ContentLibrary(folder, [typeof(World).Assembly, typeof(Sign).Assembly]);
    }
}
