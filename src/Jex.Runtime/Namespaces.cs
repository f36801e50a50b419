namespace Jex.Runtime { }
namespace Jex.Runtime.Host { }
namespace Jex.Runtime.Scenes { }
namespace Jex.Runtime.Storage { }
namespace Jex.Runtime.Timing { }
