namespace Tavrin.Devices;

/// <summary>Powered by a beam of exactly its colour; tells an object so by a message, and spins its indicator meanwhile.</summary>
public partial class laserReceiver : Component
{
    /// <summary>Degrees a second of the indicator while powered.</summary>
    const float SpinSpeed = 100;

    public Color colorNeeded;
    public bool connected;
    public SceneObject objectToConnect;

    /// <summary>Called on <see cref="objectToConnect"/> with true on a link and false when it breaks.</summary>
    public string activeFunctionName = "";

    /// <summary>The first child: the indicator, in the needed colour.</summary>
    public SceneObject children;

    protected override void OnStart()
    {
        if (Transform.ChildSpan.Length == 0)
            return;
        children = Transform.ChildSpan[0].Object;
        if (children.TryGet<Renderer>(out var indicator))
            indicator.Material.Color = colorNeeded;
    }

    protected override void OnFrame()
    {
        if (connected && children != null)
            children.Transform.Rotate(0, SpinSpeed * Time.Delta, 0);
    }

    public void laserConnected(Color color)
    {
        if (color != colorNeeded)
            return;
        connected = true;
        Tell(true);
    }

    public void laserDisconnected()
    {
        connected = false;
        Tell(false);
    }

    void Tell(bool state)
    {
        if (objectToConnect != null && activeFunctionName.Length > 0)
            objectToConnect.Send(activeFunctionName, state);
    }
}
