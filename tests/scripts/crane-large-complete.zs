# The large set won doll by doll at the chute: 200 coins each, and the second completes the set for
# 600 more; the box then offers only a new game and the way home.
seed 2
ads none
set-save Coin 100
scene CraneGame
frames 2
click LargeDollSpawn
wait 2
expect-count ZanpoDollLarge 2
place ZanpoDollLarge CraneExit
wait 0.5
expect-save Coin 300
wait 5
expect-count ZanpoDollLarge 1
place ZanpoDollLarge CraneExit
wait 0.5
expect-save Coin 1100
expect-active craneBox false
expect-active retryBox false
wait 3.5
expect-active retryBox true
expect-active retryButton false
expect-active completeText true
expect-text endCoinText "1100"
screenshot docs/shots/crane/complete.png
# No ad is ready: the new game still goes.
click NewGameClick
expect-ads 0
expect-scene CraneGame
frames 2
expect-active setBoard true
expect-count ZanpoDollLarge 0
