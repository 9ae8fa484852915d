namespace Tavrin.Characters;

public partial class headTrack : OnAnimatorIKComponent { }
