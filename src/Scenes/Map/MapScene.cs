namespace Flagfall.Scenes;

/// <summary>Builds the world map with its camera and props, the choice of a home, and the home screen's HUD.</summary>
public static class MapScene
{
    /// <summary>Besides a defender for every land, the cinematic needs two balls of its own.</summary>
    const int SpareBalls = 2;

    public static void Install(MainScene scene)
    {
        Lands.Register();
        var root = scene.World.AddChild("WorldMap");
        var map = root.Add(new WorldMapHandler { countryData = Lands.All, currentHavingData = Lands.All.Count });
        map.cameraController = MapCamera.AddTo(root, map);
        map.getObjectTouch = root.Add(new GetObjectTouch { cameraController = map.cameraController });
        AddGround(root, map);

        var ferries = root.AddChild("Ferries");
        map.boats = Array.ConvertAll(MapGeometry.World.Ferries, route => Ferries.AddTo(ferries, route));
        map.attackMark = MapProps.AddAttackMark(root, out map.attackMarkName);
        map.currentCountryMark = MapProps.AddPlayerMark(root);
        map.cloudPar = MapProps.AddKnockOutSmoke(root);

        var props = root.AddChild("Props");
        Node[] flags = [.. Lands.All.Select(_ => MapProps.AddFlag(props))];
        Rig[] balls = [.. Enumerable.Range(0, Lands.All.Count + SpareBalls).Select(_ => MapProps.AddBall(props))];

        scene.Panels.panels.Add(HomeHud.AddTo(scene.Hud, map.cameraController));
        scene.Panels.panels.Add(CountryChooser.AddTo(scene.Hud));
        scene.AddDialogs(CountryChooser.MapPopup());
        scene.Wire(() =>
        {
            var pools = scene.Get<PoolingSystem>();
            (pools.flagsObject, pools.skeletonAnimations) = (flags, balls);
        });
    }

    static void AddGround(Node root, WorldMapHandler map)
    {
        var brush = new MapBrush();
        var ground = root.AddChild("Ground");
        var water = ground.Add(new MapWater(brush) { Order = MapOrder.Water });
        ground.Add(new MapOrnaments { Order = MapOrder.Ornaments });
        var lines = ground.Add(new MapLines(map, brush) { Order = MapOrder.Lines });
        map.countrySprites = [.. Lands.All.Select(land => AddLand(ground, land, map, brush))];

        // Tens of thousands of triangles that only change when a land does: painted once, they cost a single picture.
        // The ornaments stay out of it, for the waves move; they keep clear of the lines, so that lying above them is unseen.
        var picture = ground.Add(new PaintedLayer { Order = MapOrder.Water });
        ground.Add(new MapPicture(map, picture, water, lines));
    }

    static LandShape AddLand(Node ground, CountryData land, WorldMapHandler map, MapBrush brush)
    {
        var shape = MapGeometry.World.Lands[land.id - 1];
        var centre = shape.Centre[0];
        var node = ground.AddChild($"{land.id}").At(centre);
        node.Add(new PolygonCollider { Outlines = shape.Outlines, Offset = -centre });
        return node.Add(new LandShape(land.id, map, brush) { Order = MapOrder.Land, Color = Color.Hex(land.hexColor) });
    }
}
