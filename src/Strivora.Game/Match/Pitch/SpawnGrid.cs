namespace Strivora.Game.Match.Pitch;

/// <summary>Lays out one team's starting points in lines, from its node backwards.</summary>
internal sealed class SpawnGrid : Component
{
    public int playerCount;
    public int maxLine = 3;

    /// <summary>The distance between lines.</summary>
    public float spaceX = 1;

    /// <summary>The distance between the points of a line.</summary>
    public float spaceY = 1;

    /// <summary>World positions, the front line's first.</summary>
    public Vector3[] points = [];

    private int index;

    public void Calculate()
    {
        points = new Vector3[playerCount];
        var lines = Math.Clamp((playerCount + 1) / 2, 0, maxLine);
        var left = playerCount;
        for (var line = lines - 1; line >= 0; line--)
        {
            var count = Math.Min((playerCount + lines - 1) / lines, left);
            for (var place = 0; place < count; place++)
                points[--left] = Node.ToWorld(new Vector3(-line * spaceX, 0, spaceY * ((count - 1) / 2f - place)));
        }

        index = Chance.Range(0, playerCount);
    }

    /// <summary>Hands the points out in turn, from a random first one.</summary>
    public Vector3 GetNextPoint()
    {
        var point = points[index];
        index = (index + 1) % points.Length;
        return point;
    }
}
