#!/bin/sh
# Kills a process that saves progress as fast as it can, KILLS times (1000 by default), and checks after every kill
# that no completed write was lost, nothing was set aside as damaged and a good backup exists.
set -e
cd "$(dirname "$0")/.."
dotnet build tests/Tavrik.StoreTorture -c Release -v quiet -nologo >/dev/null
exec dotnet tests/Tavrik.StoreTorture/bin/Release/net10.0/Tavrik.StoreTorture.dll kill "${1:-1000}"
