using Vellmoor.Desktop;

return 0;
