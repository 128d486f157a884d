/*
 * Guards against copies that share state with their template. Each pass spawns a post, compares it
 * with the stored values and then changes its tag, radius and position, so a value leaking back
 * into the template would fail the next pass.
 */
namespace Torvane.Engine.Tests;

public sealed class TemplateCopyTests
{
    [Fact]
    public void Later_copies_are_as_stored_whatever_became_of_earlier_ones()
    {
        using var stage = new Stage();
        var template = stage.World.Assets.ParseTemplate("""
            name: Post
            tag: Enemy
            layer: Enemy
            scale: 2
            children:
              - { name: Knob, position: [0, 1, 0], rotation: 90, active: false, components: [SphereCollider: { radius: 0.25 }] }
            """);

        for (var copies = 0; copies < 3; copies++)
        {
            var post = stage.World.Scenes.Spawn(template);
            var knob = Assert.Single(post.Children);
            var ball = knob.Require<SphereCollider>();

            Assert.Equal(("/Post/Knob", "Enemy", Layers.Enemy, false), (knob.Path, post.Tag, post.Layer, knob.IsActive));
            // The knob's stored height of 1 is doubled by its parent's scale to 2, while the
            // radius stays the stored 0.25.
            Assert.Equal((new Vector3(0, 2, 0), 0.25f), (knob.Transform.Position, ball.Radius));
            Assert.Equal(90, knob.Transform.Forward.Heading, tolerance: 0.01);
            (post.Tag, ball.Radius, knob.Transform.LocalPosition) = ("Player", 9, Vector3.Zero);
        }
    }
}
