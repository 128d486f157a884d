namespace Torvane.Staging;

/// <summary>A level floor with blocks on it, for whatever needs ground to walk on but not the valley.</summary>
public static class FlatStage
{
    extension(Stage stage)
    {
        /// <summary>The middle of the floor, which reaches 100 m each way.</summary>
        public static Vector3 Centre => new(100, 10, 100);

        public SceneObject PlaceGround() => stage.Place("flat-ground", Stage.Centre);

        /// <summary>Stands a box on a point, drawn as well as solid. On the ground layer its top is a floor.</summary>
        public SceneObject PlaceBlock(Vector3 foot, Vector3 size, Layers layer = Layers.Scenery, float heading = 0)
        {
            var block = new SceneObject("Block") { Layer = layer };
            block.Transform.SetPose(foot + Vector3.Up * size.Y / 2, Quaternion.Euler(0, heading, 0));
            block.Add(new BoxCollider { Size = size });
            var shape = new Torvane.Art.MeshBuilder();
            shape.Box(Vector3.Zero, size, Color.Hex(0x8A7A66));
            block.Add(new MeshRenderer { Mesh = shape.Build() });
            return stage.World.Scenes.Add(block);
        }
    }
}
