/*
 * Ties damage receivers to this character by giving each one the object and the health it serves.
 * At start, BindReceivers either binds the receivers found below the object, with optional scanner
 * markers, or makes sure of a single main one. The other public methods add, bind or remove
 * receivers on request, and all binding goes through Bind.
 */
namespace Tavrin.Health;

public partial class health
{
    /// <summary>Binds every receiver below the object at start. Otherwise only the object itself gets one.</summary>
    public bool checkDamageReceiverOnChildrenTransform;
    public characterDamageReceiver mainDamageReceiver;
    public List<characterDamageReceiver> damageReceiverList = [];
    public List<characterDamageReceiver> customDamageReceiverList = [];
    public List<Transform> customTransformListDamageReceiver = [];

    /// <summary>Hangs a marker on each receiver, for the scanner visor to show.</summary>
    public bool showWeakSpotsInScannerMode;
    public SceneObject weakSpotMesh;
    public float weakSpotMeshAlphaValue;

    public void addDamageReceiversToRagdoll()
    {
        if (!advancedSettings.haveRagdoll)
            return;

        // Triggers and colliders that already have a receiver are passed over, so a second call
        // adds no duplicates.
        foreach (var collider in GetAllInChildren<Collider>())
            if (!collider.IsTrigger && collider.Get<characterDamageReceiver>() == null)
                Bind(collider.Object.Add<characterDamageReceiver>());
        // Receivers that were there beforehand are listed too, and
        // removeDamageReceiversFromRagdoll destroys whatever this list holds.
        customDamageReceiverList = GetAllInChildren<characterDamageReceiver>();
        Log.Info($"Damage receivers added to ragdoll {customDamageReceiverList.Count}");
    }

    public void removeDamageReceiversFromRagdoll()
    {
        if (!advancedSettings.haveRagdoll)
            return;

        customDamageReceiverList.ForEach(static receiver => receiver.DestroyNow());
        customDamageReceiverList.Clear();
        Log.Info("Damage receivers removed from ragdoll");
    }

    public void setCustomTransformListDamageReceiver()
    {
        foreach (var part in customTransformListDamageReceiver)
            Bind(part.Object.GetOrAdd<characterDamageReceiver>());
        // Emptied once bound, so a later call handles only parts listed since.
        customTransformListDamageReceiver.Clear();
    }

    public void updateCharacterDamageReceiverOnObject() => GetAllInChildren<characterDamageReceiver>().ForEach(Bind);

    public void addDamageReceiverToObject()
    {
        // A receiver assigned beforehand is kept, and is bound to this object wherever it sits.
        if (mainDamageReceiver == null)
            mainDamageReceiver = Object.GetOrAdd<characterDamageReceiver>();
        Bind(mainDamageReceiver);
    }

    void Bind(characterDamageReceiver receiver) => receiver.setCharacter(Object, this);

    void BindReceivers()
    {
        if (!checkDamageReceiverOnChildrenTransform)
        {
            addDamageReceiverToObject();
            return;
        }

        damageReceiverList = GetAllInChildren<characterDamageReceiver>();
        foreach (var receiver in damageReceiverList)
        {
            Bind(receiver);
            if (showWeakSpotsInScannerMode && weakSpotMesh != null && receiver.Get<Collider>() != null)
                AddScannerMarker(receiver.Transform);
        }
    }

    void AddScannerMarker(Transform part)
    {
        // The marker becomes a child of the part, so it moves along with it, and a local scale of
        // one gives it the part's own scale.
        var marker = weakSpotMesh.Copy(part.Position, part.Rotation, part);
        marker.Transform.LocalScale = Vec3.One;
        // Parts that are no spot's transform keep the mesh's colours. The spot's colour is read
        // once, so a later updateDamageReceivers does not repaint the marker.
        if (SpotOn(part) is { } spot && marker.GetInChildren<Renderer>() is { } mesh)
            foreach (var material in mesh.Materials)
                material.Color = spot.weakSpotColor.WithAlpha(weakSpotMeshAlphaValue);
    }
}
