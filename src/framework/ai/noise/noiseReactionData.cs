namespace Tavrin.AI;

/// <summary>How characters react to particular noises. Many may share one.</summary>
public class noiseReactionData : Asset
{
    public List<noiseReactionInfo> noiseReactionInfoList = [];
}

public class noiseReactionInfo
{
    public string Name = "";

    /// <summary>The ID of the noise that this answers.</summary>
    public int ID;
    public bool noiseReactionEnabled = true;

    /// <summary>Afterwards, go and look.</summary>
    public bool checkNoiseOrigin;
    public bool runAwayFromNoiseOrigin;
    public bool useRemoteEventOnNoise;
    public string remoteEventOnNoise = "";
    public bool useMaxNoiseDistance;
    public float maxNoiseDistance;
}
