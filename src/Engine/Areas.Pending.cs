namespace Tarnvale.Engine.Scenes { }

namespace Tarnvale.Engine.Templates { }
