namespace Tavrin.Core;

public partial class playerOptionsEditorSystem : Component { }
