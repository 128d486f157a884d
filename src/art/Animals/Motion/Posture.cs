namespace Torvane.Art;

/// <summary>How an animal holds itself at one moment, in degrees and in a horse's metres. All zero is standing square.</summary>
internal struct Posture
{
    public Vector3 Shift;

    /// <summary>Nose down.</summary>
    public float Pitch;

    /// <summary>Leaning to the right.</summary>
    public float Lean;

    /// <summary>The hindquarters tucked under.</summary>
    public float Tuck;

    /// <summary>The neck lowered.</summary>
    public float Neck;

    /// <summary>The nose drawn in.</summary>
    public float Head;

    /// <summary>The neck bent to the right.</summary>
    public float Look;

    public float Jaw;

    /// <summary>The ears laid back.</summary>
    public float EarRight, EarLeft;

    public float TailLift, TailSwish;

    /// <summary>How hard the mane and tail are shaken, from 0 to 1.</summary>
    public float Flutter;

    /// <summary>0 with the wings folded, 1 with them spread.</summary>
    public float WingSpread;

    /// <summary>How far the wings' roots and their tips are raised.</summary>
    public float WingRoot, WingTip;

    /// <summary>1 with the body down on its side.</summary>
    public float Collapse;

    /// <summary>1 with the reins lying on the withers, 0 with them in a rider's hands.</summary>
    public float ReinsDropped;

    public LegHold Forelegs, HindLegs;
}
