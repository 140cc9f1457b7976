using Vellmoor.Desktop;
using Vellmoor.WindowProbe;

return DesktopHost.Run(() => new TestCard());
