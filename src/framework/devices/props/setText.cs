using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>A floating text, with "|" for line breaks; with a trigger it shows only while a player is inside.</summary>
public partial class setText : Component
{
    public TextRenderer textMesh;
    public Text text;
    public Renderer mainMeshRenderer;

    /// <summary>Authoring aids: the preview of the text and the drawing of the area.</summary>
    public bool editingText;
    public bool showGizmo;

    protected override void OnStart()
    {
        textMesh = textMesh.Or(Get<TextRenderer>());
        text = text.Or(Get<Text>());
        if (textMesh != null && text != null)
            textMesh.Text = text.Value.Replace('|', '\n');
        getmainMeshRendererComponent();
        if (mainMeshRenderer != null)
            mainMeshRenderer.Enabled = !TryGet<Collider>(out _);
    }

    public void getmainMeshRendererComponent()
    {
        if (mainMeshRenderer == null)
            mainMeshRenderer = textMesh != null ? textMesh : Get<Renderer>();
    }

    protected override void OnTriggerEnter(Collider other) => ShowFor(other, true);

    protected override void OnTriggerExit(Collider other) => ShowFor(other, false);

    void ShowFor(Collider other, bool state)
    {
        if (mainMeshRenderer != null && (other.Body != null ? other.Body.Object : other.Object).Tag == "Player")
            mainMeshRenderer.Enabled = state;
    }
}
