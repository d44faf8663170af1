using BrontalEngine.Gameplay;

namespace BrontalEngine.World;

/// <summary>A controller that the world manager lists; the first is the main player.</summary>
public class Player : Controller;
