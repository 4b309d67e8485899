# Town at Normal, chosen as the hub would. The hero walks west from the start into the wall of
# the corner house, where chasers used to gather a metre off and wait for ever, stands there a
# moment, then takes a careful route (recorded from a dodging walk; seed 11 makes it repeat) to
# the three keys and the goal, slipping round the chasers, and takes the 600-coin reward.
seed 11
ads ready
set-save Coin 0
set-flag Title.isOniGokko true
set-flag Title.isNormal true
scene TownScene
expect-scene TownScene
frames 2
expect-count Enemy 10

# West into the house's wall, and a moment standing against it.
stick left -1.000 0.000
frames 90
stick left 0 0
frames 30
expect-text GameOverText ""

# The route: each line holds the stick for a number of frames (60 a second).
stick left 0.924 -0.383
frames 12
stick left 1.000 0.000
frames 240
stick left 0.707 0.707
frames 54
stick left 0.383 0.924
frames 6
stick left 0.707 0.707
frames 6
stick left 0.383 0.924
frames 6
stick left 1.000 0.000
frames 30
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 18
stick left 0.924 -0.383
frames 6
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 6
stick left -0.000 1.000
frames 18
stick left 0.383 0.924
frames 12
stick left -0.383 0.924
frames 60
stick left -0.924 -0.383
frames 12
stick left 1.000 0.000
frames 24
stick left 0.924 0.383
frames 24
stick left 1.000 0.000
frames 6
stick left -0.000 -1.000
frames 30
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 6
stick left -0.000 -1.000
frames 12
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 6
stick left -0.383 -0.924
frames 18
stick left 1.000 0.000
frames 18
stick left 0.924 0.383
frames 12
stick left 1.000 0.000
frames 6
stick left 0.924 0.383
frames 54
stick left 0.707 0.707
frames 30
stick left 0.383 0.924
frames 36
stick left -0.000 1.000
frames 18
stick left -0.383 0.924
frames 72
stick left -0.707 0.707
frames 6
stick left -0.383 0.924
frames 6
stick left -0.707 0.707
frames 6
stick left -0.383 0.924
frames 6
stick left -0.707 0.707
frames 6
stick left -0.383 0.924
frames 6
stick left -0.707 0.707
frames 18
stick left -0.383 0.924
frames 6
stick left -0.707 0.707
frames 36
stick left 0.707 0.707
frames 6
stick left -0.707 0.707
frames 66
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 12
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 18
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 18
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 18
stick left -0.924 -0.383
frames 6
stick left -0.383 0.924
frames 42
stick left -0.707 0.707
frames 12
stick left -0.383 0.924
frames 12
stick left -0.707 0.707
frames 30
stick left -0.383 0.924
frames 6
stick left -0.707 0.707
frames 18
stick left -0.924 0.383
frames 48
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 48
stick left 0.707 0.707
frames 48
stick left 0.707 -0.707
frames 6
stick left 0.707 0.707
frames 24
stick left 0.383 0.924
frames 12
stick left 1.000 0.000
frames 451
stick left 0 0
wait 0.2
expect-text keyCountText "3/3"
expect-text GameClear "おめでとう!!"
expect-text GameOverText ""
expect-count Enemy 0
wait 4.5
expect-active goalCoinButton true
expect-text goalCoinText "600"
mark
click goalCoinButton
wait 1.2
expect-save-change Coin 600
