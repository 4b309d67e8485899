# The fly run from the start board through the flight, the gate and the crash at the goal to the
# result, then on to the bonus stage (an ad pays for it) and through it to its result.
seed 5
ads ready
set-save Coin 100
scene ZanpuFlyRun
frames 5
expect-text levelStartText "Level 1"
expect-active startUI true
screenshot docs/shots/flyrun/start.png
click StartTap
wait 0.2
expect-value Player ZanpoFlyRunController.Enabled false
wait 0.2
expect-value Player ZanpoFlyRunController.Enabled true
expect-active gameUI true
drag 0.5 0.6 0.35 0.6 0.4
wait 8
screenshot docs/shots/flyrun/flight.png
wait 6
expect-active subCamera true
expect-active mainCamera false
wait 20
expect-active resultUI true
expect-save FlyRunLevel 2
screenshot docs/shots/flyrun/result.png
expect-active bonusStageText true
click NextButton
frames 3
expect-ads 1
expect-save FlyRunBonus 1
expect-active mutantMokujin true
expect-text levelStartText "Level 2"
click StartTap
wait 25
screenshot docs/shots/flyrun/bonus.png
expect-save FlyRunLevel 3
expect-active nextText true
