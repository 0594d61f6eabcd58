// Keeps the global usings valid until each area has a type of its own.
namespace Tarnvale.Client.Session { }

namespace Tarnvale.Client.App { }

namespace Tarnvale.Client.UI { }

namespace Tarnvale.Client.Worlds { }

namespace Tarnvale.Client.Units { }

namespace Tarnvale.Client.Hud { }

namespace Tarnvale.Client.Fx { }

namespace Tarnvale.Client.Story { }

namespace Tarnvale.Client.Pages { }

namespace Tarnvale.Client.Items { }

namespace Tarnvale.Client.Shop { }

namespace Tarnvale.Client.Modes { }

namespace Tarnvale.Client.Tools { }

namespace Tarnvale.Client.Common { }

namespace Tarnvale.Core.Foundation { }

namespace Tarnvale.Core.Net { }

namespace Tarnvale.Core.Room { }

namespace Tarnvale.Engine { }

namespace Tarnvale.Engine.Scenes { }

namespace Tarnvale.Engine.Templates { }

namespace Tarnvale.Engine.UI { }

namespace Tarnvale.Engine.Audio { }

namespace Tarnvale.Engine.Input { }

namespace Tarnvale.Engine.Platform { }

namespace Kestrano { }

namespace Universal { }
