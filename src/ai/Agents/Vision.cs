namespace Torvane.AI;

/// <summary>How far and how wide an agent sees, and what it looks for.</summary>
public sealed class Vision
{
    /// <summary>The eye, from the agent's feet, along the world's axes.</summary>
    public Vector3 visionPosition = new(0, 1, 0);

    /// <summary>The highest point seen, above the agent's feet.</summary>
    public float maxSightLevel;

    /// <summary>Applies <see cref="maxSightLevel"/> also while a target is held.</summary>
    public bool checkTargetHeight;

    public bool useMinLevel = true;
    public float minSightLevel = -1;
    public normalVision visionDuringNormalState = new(90, 10);
    public alertVision visionDuringAlertState = new(100, 15);
    public attackVision visionDuringAttackState = new(360, 20, true);

    /// <summary>The cone points along this transform's forward axis, or else along the agent's.</summary>
    public Transform? head;

    /// <summary>What blocks the view.</summary>
    public Layers layersToDetect = Layers.All;

    public Layers hostileAndAlertLayers;

    [Tag]
    public List<string> hostileTags = [];

    public List<AlertTags> alertTags = [];
    public EventList enemyEnterEvent = new();
    public EventList enemyLeaveEvent = new();

    /// <summary>Frames between two looks.</summary>
    public int pulseRate = 10;

    public bool multiRayVision = true;
    public bool useVisionMeter;
    public VisionMeterSpeeds visionMeterSpeeds = new(5, 10, 3);

    // Notes for whoever edits the agent; play takes no notice of them.
    public bool showNormalVision = true;
    public bool showAlertVision = true;
    public bool showAttackVision = true;
    public bool showMaxSightLevel = true;
    public bool showMinSightLevel = true;

    public record struct normalVision(float coneAngle, float sightRange);

    public record struct alertVision(float coneAngle, float sightRange);

    /// <param name="alwaysApply">Without it, an attacking agent that has lost its target sees as an alert one does.</param>
    public record struct attackVision(float coneAngle, float sightRange, bool alwaysApply);

    /// <summary>
    /// A sight that alarms the agent, what the agent then does, and the tag that the object gets once it has been seen.
    /// </summary>
    public record struct AlertTags(string? alertTag, Component? behaviourScript, string? fallBackTag);

    /// <summary>How fast the meter fills beyond and within half the sight range, and how fast it drains.</summary>
    public record struct VisionMeterSpeeds(float speedOnFullDistance, float speedOnHalfDistance, float speedOnEmpty);

    public int GetAlertTagIndex(string alertTag)
    {
        for (var i = 0; i < alertTags.Count; i++)
        {
            if (alertTag != "" && alertTags[i].alertTag == alertTag)
                return i;
        }

        return -1;
    }

    /// <summary>A tag is hostile or alarming, never both.</summary>
    public void CheckHostileAndAlertItemEqual()
    {
        for (var i = 0; i < alertTags.Count; i++)
        {
            if (hostileTags.Contains(alertTags[i].alertTag ?? ""))
                alertTags[i] = alertTags[i] with { alertTag = "" };
        }
    }

    /// <summary>Keeps the eye inside the band of heights that it sees.</summary>
    public void Validate()
    {
        if (minSightLevel > visionPosition.Y)
            minSightLevel = visionPosition.Y - 1;

        maxSightLevel = MathF.Max(maxSightLevel, visionPosition.Y);
    }
}
